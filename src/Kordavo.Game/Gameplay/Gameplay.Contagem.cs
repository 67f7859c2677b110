using System.Collections;
using System.Globalization;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>The count-in numerals and the match countdown.</summary>
public sealed partial class Gameplay
{
    private const float Giro = 2520f;
    private const int LarguraBarraTempo = 200;

    // The time label's texts, made once per match so the countdown allocates nothing while playing.
    private readonly Dictionary<int, string> textosDoTempo = new();

    /// <summary>Starts the song and the countdown, then runs the numerals "3", "2", "1" on the chart's beats.</summary>
    public IEnumerator DisplayCountdown()
    {
        var carta = player.musica!;
        var batida = MyMath.BeatsToSeconds(1f, carta.BeatsPerMinuteTavrik);
        player.Play();
        tweenRelogio.Enabled = true;
        tiquesDoCronometro = 0;
        cronometroLigado = true;
        AvancaCronometro();
        iniciou = true;
        yield return new WaitForSeconds(MyMath.BeatsToSeconds(1f, carta.BeatsPerMinute));
        yield return new WaitForSeconds(MyMath.BeatsToSeconds(carta.GetCountInBeats(), carta.BeatsPerMinuteTavrik));

        Invoke(TocaBaqueta, 0.2f);
        Entra(numeroTres, particulaTres, Giro);
        nomeMusica.Node.SetActive(true);
        nomeMusica.Node.DOLocalMoveX(1000f, 0.3f).From().SetEase(Ease.OutBack);
        yield return new WaitForSeconds(batida);

        Invoke(TocaBaqueta, 0.2f);
        Entra(numeroDois, particulaDois, Giro);
        numeroDois.DOMoveZ(10f, 0.3f).From().SetEase(Ease.OutBack);
        Sai(numeroTres);
        yield return new WaitForSeconds(batida);

        Invoke(TocaBaqueta, 0.2f);
        Entra(numeroUm, particulaUm, -Giro);
        Sai(numeroDois);
        nomeMusica.Node.DOShakePosition(0.8f, 25f, 200, 50f).SetDelay(0.1f);
        numeroTres.SetActive(false);
        yield return new WaitForSeconds(batida);

        Sai(numeroUm);
        numeroDois.SetActive(false);
        nomeMusica.Node.DOKill();
        nomeMusica.Node.DOLocalMoveX(1000f, 0.3f).SetEase(Ease.InCirc);
        yield return new WaitForSeconds(batida);

        numeroUm.SetActive(false);
        nomeMusica.Node.SetActive(false);
    }

    // A numeral spins in growing from nothing where it stands, and leaves shrinking there: the HUD's panels beside
    // the neck are close, so the numerals never travel sideways across them.
    private void Entra(Node numero, ParticleEmitter? particula, float giro)
    {
        numero.SetActive(true);
        numero.LocalScale = System.Numerics.Vector3.Zero;
        numero.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        numero.DOLocalRotate(new System.Numerics.Vector3(0, 0, giro), 0.3f, RotateMode.LocalAxisAdd).SetEase(Ease.OutBack);
        if (efeitos) particula?.Play();
    }

    private static void Sai(Node numero) => numero.DOScale(0f, 0.3f).SetEase(Ease.InBack);

    private void TocaBaqueta() => baqueta.Play();

    // The countdown counts whole seconds of the song heard: the first at once, then one at each second of song, so
    // a pause (which stops the song) neither shortens nor lengthens the match.
    private bool cronometroLigado;
    private int tiquesDoCronometro;

    /// <summary>Each frame while the song plays: the countdown's seconds that the song has reached since the last frame.</summary>
    private void AvancaCronometro()
    {
        if (!cronometroLigado) return;
        var devidos = (long)Math.Floor(player.SegundosTocados + 1e-9) + 1;
        while (cronometroLigado && tiquesDoCronometro < devidos)
        {
            tiquesDoCronometro++;
            Cronometro();
        }
    }

    /// <summary>Every second of song while it plays: one second less; at zero the match ends.</summary>
    public void Cronometro()
    {
        if (!player.IsPlaying()) return;
        tempoCorrido -= 1f;
        if (tempoCorrido <= 0f)
        {
            cronometroLigado = false;
            CancelInvoke();
            tempoTexto.Text = "00:00";
            OnSongFinished();
            return;
        }
        tempoTexto.Text = TextoDoTempo(tempoCorrido);
        if (tempoMusica == 0f)
        {
            Log.Write(ErroDivisao);
            return;
        }
        barraTempo.Width = (float)Math.Round(tempoCorrido * LarguraBarraTempo / tempoMusica);
        circuloTempo.FillAmount = tempoCorrido / tempoMusica;
    }

    /// <summary>"mm:ss" of the remaining time in whole seconds, rounded (so 119.6 s reads "02:00", never "01:60").</summary>
    public static string FormataTempo(float segundos)
    {
        var total = (int)MathF.Round(segundos, MidpointRounding.AwayFromZero);
        var m = total / 60 % 60;
        var s = total % 60;
        return m.ToString("00", CultureInfo.InvariantCulture) + ":" + s.ToString("00", CultureInfo.InvariantCulture);
    }

    private void PreparaTextosDoTempo()
    {
        textosDoTempo.Clear();
        for (var k = 0; k <= (int)MathF.Ceiling(tempoMusica) + 1; k++)
        {
            var t = tempoMusica - k;
            if (t <= 0) break;
            textosDoTempo[k] = FormataTempo(t);
        }
    }

    private string TextoDoTempo(float restante)
    {
        var k = (int)MathF.Round(tempoMusica - restante);
        return textosDoTempo.TryGetValue(k, out var texto) && MathF.Abs(tempoMusica - k - restante) < 1e-3f ? texto : FormataTempo(restante);
    }
}
