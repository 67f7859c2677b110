/*
 * Builds five panels under one inactive GUIMeio node and splits the references between two owners.
 * HudDaPartida gets the group nodes, so whole panels can be handled as units, and Gameplay gets
 * the texts, bars, tweens and particles it updates during play. Tweens are created disabled and
 * wait to be started. Colours such as corEspecial1 are read from Gameplay while building, so they
 * must be set before Monta runs.
 */
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using static Kordavo.Game.Pecas;

namespace Kordavo.Game;

/// <summary>
/// The match HUD beside the neck: HP and time under the top bar, the combo and the record on the left, the
/// special meter on the right. Nothing reaches down to the hit zones.
/// </summary>
public static class HudMeio
{
    /// <summary>
    /// Panel centres, mirrored left and right. At 330 a 390 wide panel reaches 525, and at 408 the
    /// 250 wide special panel reaches 533, both just inside 540, half of a 1080 wide layout.
    /// </summary>
    private const float YLinha = 612f;
    private const float YLado = 400f;
    private const float XLinha = 330f;
    private const float XLado = 408f;

    public static void Monta(Node hud, Gameplay jogo, HudDaPartida grupos)
    {
        var meio = grupos.GUIMeio = hud.AddChild("GUIMeio");
        Hp(meio, jogo, grupos);
        Tempo(meio, jogo, grupos);
        Combo(meio, jogo, grupos);
        Recorde(meio, jogo, grupos);
        Especial(meio, jogo, grupos);
        meio.SetActive(false);
    }

    private static void Hp(Node meio, Gameplay jogo, HudDaPartida grupos)
    {
        var painel = grupos.GUIHP = No(meio, "GUIHP", -XLinha, YLinha);
        var mostrador = No(painel, "Mostrador", 0, 0);
        // The display has its own Panel below the group node, so it can fade as one piece while
        // GUIHP itself stays untouched.
        mostrador.AddComponent(new Panel { Depth = 1 });
        Painel(mostrador, "Painel", 0, 0, 390, 100, 0.85f);
        // The heart is drawn with the panel it sits on (over it, and fading with it when the opponent is beaten).
        jogo.hpIcone = No(mostrador, "hpIcone", -150, 0);
        Imagem(jogo.hpIcone, SpritesHud.Coracao, 84, 84, EstiloGameplay.Fans, depth: 8);
        jogo.tweenHpAlerta = jogo.hpIcone.AddComponent(new TweenScale { From = Vector3.One, To = new Vector3(1.3f), Duration = 0.25f, Style = TweenStyle.PingPong, Enabled = false });
        jogo.hpTexto = Texto(mostrador, "hpTexto", -95, 18, "0/0", 40, 270, 50, Color.white, TextAlignment.Left);
        jogo.barraHp = Barra(mostrador, "barraHp", -92, -24, 200, 18, EstiloGameplay.Bom);
        // Sits on the display, not on GUIHP, so the fade from 1 to 0 takes the backdrop, heart,
        // text and bar together.
        jogo.tweenHp = mostrador.AddComponent(new TweenAlpha { From = 1f, To = 0f, Duration = 0.5f, Enabled = false });
        // Placed over the heart but parented to the group node, so neither the heart's pulse nor
        // the display's fade acts on it through the hierarchy.
        jogo.partHP = ParticulasGameplay.NaTela(painel, "partHP", new Vector3(-150, 0, 0), EstiloGameplay.Fans, 30);
    }

    private static void Tempo(Node meio, Gameplay jogo, HudDaPartida grupos)
    {
        var painel = grupos.GUITempo = No(meio, "GUITempo", XLinha, YLinha);
        Painel(painel, "Painel", 0, 0, 390, 100, 0.85f);
        var relogio = No(painel, "Relogio", 150, 0);
        jogo.circuloTempo = Imagem(relogio, "Circulo", 76, 76, EstiloGameplay.Xp.WithAlpha(0.85f), depth: 6);
        jogo.circuloTempo.Fill = SpriteFill.Radial360;
        // Time starts full on both gauges: the whole circle here and the bar's 200 width below.
        jogo.circuloTempo.FillAmount = 1f;
        Imagem(No(relogio, "Mostrador", 0, 0), SpritesHud.Relogio, 86, 86, Color.white, depth: 7);
        var ponteiro = No(relogio, "Ponteiro", 0, 0);
        Imagem(ponteiro, SpritesHud.Ponteiro, 86, 86, Color.white, depth: 8);
        // Turns the hand alone, one full clockwise turn in a second; on relogio it would spin the
        // face and the circle too.
        jogo.tweenRelogio = ponteiro.AddComponent(new TweenRotation { From = Vector3.Zero, To = new Vector3(0, 0, -360), Duration = 1f, Enabled = false });
        jogo.dificuldadeTexto = Texto(painel, "dificuldadeTexto", 95, 24, "", 28, 260, 36, EstiloGameplay.TextoSecundario, TextAlignment.Right);
        jogo.tempoTexto = Texto(painel, "tempoTexto", 95, -14, "00:00", 44, 260, 52, Color.white, TextAlignment.Right);
        jogo.barraTempo = Barra(painel, "barraTempo", -170, -36, 200, 12, EstiloGameplay.Xp);
        jogo.barraTempo.Width = 200;
    }

    private static void Combo(Node meio, Gameplay jogo, HudDaPartida grupos)
    {
        var painel = grupos.GUICombo = No(meio, "GUICombo", -XLado, YLado);
        Painel(painel, "Painel", 0, 0, 230, 170, 0.8f);
        Imagem(No(painel, "Chama", -70, 40), SpritesHud.Chama, 56, 56, Color.Hex("FF7A1A"), depth: 4);
        Texto(painel, "Titulo", 24, 42, Localization.Get("hudCombo"), 30, 140, 40, EstiloGameplay.TextoSecundario);
        jogo.comboTexto = Texto(painel, "comboTexto", 0, -22, "0", 72, 210, 84, Color.white);
    }

    private static void Recorde(Node meio, Gameplay jogo, HudDaPartida grupos)
    {
        // At 400 - 190 = 210 this panel spans 145 to 275, which leaves 40 below the combo panel,
        // whose bottom is at 315.
        var painel = grupos.GUIRecorde = No(meio, "GUIRecorde", -XLado, YLado - 190);
        Painel(painel, "Painel", 0, 0, 230, 130, 0.8f);
        jogo.recordeIcone = No(painel, "recordeIcone", -76, 14);
        Imagem(jogo.recordeIcone, SpritesHud.Trofeu, 60, 60, EstiloGameplay.Ouro, depth: 5);
        jogo.tweenRecorde = jogo.recordeIcone.AddComponent(new TweenScale { From = Vector3.Zero, To = Vector3.One, Duration = 0.4f, Ease = Ease.OutBack, Enabled = false });
        // The trophy needs activating before its pop from zero scale can be seen; OutBack
        // overshoots full size and then settles.
        jogo.recordeIcone.SetActive(false);
        Texto(painel, "Titulo", 28, 30, Localization.Get("hudRecorde"), 26, 150, 34, EstiloGameplay.TextoSecundario);
        jogo.recordeTexto = Texto(painel, "recordeTexto", 28, -12, "0", 40, 160, 48, Color.white);
        jogo.barraRecorde = Barra(painel, "barraRecorde", -101, -46, 202, 12, EstiloGameplay.Ouro);
        // Shares the trophy's position but not its node, so the burst does not depend on the
        // trophy being active or scaled up.
        jogo.partRecorde = ParticulasGameplay.NaTela(painel, "partRecorde", new Vector3(-76, 14, 0), EstiloGameplay.Ouro, 30);
    }

    private static void Especial(Node meio, Gameplay jogo, HudDaPartida grupos)
    {
        var painel = grupos.GUIEspecial = No(meio, "GUIEspecial", XLado, YLado);
        Painel(painel, "Painel", 0, 0, 250, 170, 0.8f);
        // The meter's parts have their own node, so hiding or moving them leaves the panel's
        // backdrop in place.
        var medidor = jogo.medidorEspecial = No(painel, "Medidor", 0, 0);
        Imagem(No(medidor, "Raio", -80, 30), SpritesHud.Raio, 56, 56, jogo.corEspecial1, depth: 4);
        jogo.especialTexto = Texto(medidor, "especialTexto", 24, 26, "x1", 64, 150, 76, jogo.corEspecial1);
        jogo.fundoEspecial = Imagem(No(medidor, "fundoEspecial", 0, -48), SpritesHud.Barra, 246, 30, new Color(0, 0, 0, 0.4f), fatiado: true, depth: 2);
        jogo.barraEspecial = Imagem(No(medidor, "barraEspecial", 119, -48), SpritesHud.Barra, 0, 22, jogo.corEspecial1, fatiado: true, depth: 3);
        // With the pivot on its right edge the bar grows leftwards from x 119: a width of 100
        // covers 19 to 119. The track ends at 123, so 238 is the widest that keeps the same margin
        // of 4 on both sides.
        jogo.barraEspecial.Pivot = new Vector2(1, 0.5f);
        jogo.barraEspecial.Gradient = true;
        jogo.barraEspecialSombra = No(medidor, "barraEspecialSombra", 132, -48);
        Imagem(jogo.barraEspecialSombra, "Brilho", 40, 40, Color.white.WithAlpha(0.8f), depth: 4);
    }
}
