/*
 * Presses and lifts test fingers and keys on the string buttons of a running match, and checks
 * which touches count as taps and which lift lets a button go. Each test builds its own match,
 * moves the song close to a note, sends the input and then runs a frame, since the press is judged
 * in that frame and the counters are read after it.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game.Tests.Judging;

using Gameplay = Kordavo.Game.Gameplay;

public class ToquesTests
{
    /// <summary>
    /// All three notes are on string 2, four beats apart. At 120 BPM a beat lasts 0.5 s, so a press
    /// at 7.99 is 5 ms early and the next note is 2 s away.
    /// </summary>
    private static MesaDeJogo Mesa()
    {
        var m = MesaDeJogo.Cria(Cartas.ComMedidor(120, new Note(8f, 2), new Note(12f, 2), new Note(16f, 2)));
        return m;
    }

    [Fact]
    public void A_second_finger_on_a_held_button_taps_again_and_lifting_it_does_not_release_the_button()
    {
        using var m = Mesa();
        var botao = m.Gameplay.botoesScript[2];
        m.AteBatida(7.99f);
        m.Aperta(2, 1);
        m.Host.Frame();
        Assert.Equal((1, 1, true), (m.Gameplay.acertos, botao.qualDedo, botao.apertado));
        m.AteBatida(12f);
        m.Aperta(2, 2);
        m.Host.Frame();
        // The second finger scores, yet qualDedo keeps the first one: the button belongs to the
        // finger that pressed it, so lifting finger 2 changes nothing and lifting finger 1 resets
        // it to -1.
        Assert.Equal((2, 1), (m.Gameplay.acertos, botao.qualDedo));
        m.Solta(2);
        m.Host.Frame();
        Assert.True(botao.apertado);
        m.Solta(1);
        m.Host.Frame();
        Assert.Equal((false, -1), (botao.apertado, botao.qualDedo));
    }

    [Fact]
    public void A_finger_sliding_onto_a_button_does_not_press_it()
    {
        using var m = Mesa();
        m.AteBatida(7.98f);
        // The finger goes down 300 units off the button and slides on while the note at beat 8 is
        // in reach, so a slide taken for a press would show up as a hit.
        Input.Press(1, m.PontoDaCorda(2) + new Vector2(0, 300));
        m.Host.Frame();
        Input.MoveTo(1, m.PontoDaCorda(2));
        m.Host.Frame(3);
        Assert.Equal(0, m.Gameplay.acertos);
        Assert.False(m.Gameplay.botoesScript[2].apertado);
    }

    [Fact]
    public void More_than_four_fingers_press_nothing_but_a_lifted_finger_still_lets_go()
    {
        using var m = Mesa();
        var botao = m.Gameplay.botoesScript[2];
        m.AteBatida(7.99f);
        m.Aperta(2, 1);
        m.Host.Frame();
        // With finger 1 still held this makes four, and the one below is the fifth. Its press on
        // the note at 12 must leave the hits at 1.
        for (var dedo = 2; dedo <= 4; dedo++) Input.Press(dedo, new Vector2(10 * dedo, 900));
        m.Host.Frame();
        m.AteBatida(11.99f);
        Input.Press(5, m.PontoDaCorda(2));
        m.Host.Frame();
        Assert.Equal(1, m.Gameplay.acertos);
        Assert.Equal(0, m.Gameplay.erros);
        m.Solta(1);
        m.Host.Frame();
        Assert.False(botao.apertado);
    }

    [Fact]
    public void A_string_key_is_a_finger_judged_in_the_frame_its_event_arrives()
    {
        using var m = Mesa();
        m.AteBatida(7.99f);
        TouchKeys.KeyEvent("J", true);
        m.Host.Frame();
        Assert.Equal(1, m.Gameplay.acertos);
        Assert.True(m.Gameplay.botoesScript[2].apertado);
        m.Host.Frame(10);
        Assert.True(m.Gameplay.botoesScript[2].apertado);
        TouchKeys.KeyEvent("J", false);
        m.Host.Frame();
        Assert.False(m.Gameplay.botoesScript[2].apertado);
    }

    [Fact]
    public void Two_keys_on_one_string_act_as_two_fingers()
    {
        using var m = Mesa();
        TouchKeys.Bind("U", m.Gameplay.botao3.Node);
        try
        {
            var botao = m.Gameplay.botoesScript[2];
            m.AteBatida(7.99f);
            TouchKeys.KeyEvent("J", true);
            m.Host.Frame();
            m.AteBatida(11.99f);
            TouchKeys.KeyEvent("U", true);
            m.Host.Frame();
            TouchKeys.KeyEvent("U", false);
            m.Host.Frame();
            Assert.Equal(2, m.Gameplay.acertos);
            Assert.True(botao.apertado);
            TouchKeys.KeyEvent("J", false);
            m.Host.Frame();
            Assert.False(botao.apertado);
        }
        finally
        {
            // The key table is static, so a binding left behind would reach the tests that run
            // later.
            TouchKeys.Unbind("U");
        }
    }
}
