/*
 * Takes a match from switch-on to the first notes. Start reads the preferences and the save, picks
 * the stage, builds the fretboard and asks ValoresDoModo for the target; only when that returns
 * true does it start the Iniciar coroutine. Iniciar picks the chart, loads its audio if needed,
 * hands it to the player, waits, then calls Inicia or leaves the start to the tutorial. The steps
 * talk through shared fields, so order matters: DefineGuitarra must run before Start, and tutorial
 * and qualEstagio must be set before the target and chart are chosen.
 */
using System.Collections;
using System.Numerics;
using Kordavo.Engine;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>The match set-up when the controller is switched on, the chart choice and the start of the notes.</summary>
public sealed partial class Gameplay
{
    private const string ErroDivisao = "DIVISAO POR ZERO NO GAMEPLAY";
    private const float EsperaAntesDoInicio = 2f;
    private const int LarguraBarraEvento = 890;

    /// <summary>The match mode of the game-wide state (normal when there is none).</summary>
    public Modo ModoAtual => VariaveisDeJogo.Instance?.modo ?? Modo.Normal;

    /// <summary>The guitar's match values (the match opening hands them over before switching the controller on).</summary>
    public void DefineGuitarra(int habilidade, int resistencia, float multHabilidade, float multFans, int multXP)
    {
        pontosHabilidade = habilidade;
        pontosResistencia = resistencia;
        multiplicadorHabilidade = multHabilidade;
        multiplicadorFans = multFans;
        multiplicadorXP = multXP;
    }

    protected override void Start()
    {
        Screen.neverSleep = true;
        if (VariaveisDeJogo.Instance is { } jogo) jogo.vemGP = true;
        LePreferencias();
        tutorial = SaveStore.Load("tutorial", 0);
        qualEstagio = EscolheEstagio();

        noteObjects = new List<Node>();
        noteObjectsObjsNota = new List<ObjetosNota>();
        MontaBraco();

        // Both start at the guitar's resistance; hpQtdInicial then stays as the ceiling that
        // AcertouNota checks before a streak heals.
        hpQtdInicial = hpQtd = pontosResistencia;
        hpTexto.Text = hpQtd + "/" + hpQtd;
        nomeUsuario.Text = NomeDaBanda();
        posEspecial = especialTexto.Node.LocalPosition;
        posHP = abertura?.posHP ?? hpIcone.LocalPosition;
        corBarraHP = barraHp.Color;
        // Must be set before ValoresDoModo, which reads the reward and event lists from it without
        // a null check.
        fases = ControlaFases.Instance;

        // False comes only from an event with a zero target; the coroutine then never starts, so
        // no notes appear.
        if (!ValoresDoModo()) return;
        StartCoroutine(Iniciar());
    }

    /// <summary>
    /// A preference that was never saved counts as on. The flags publico and efeitos are only
    /// switched off here, so "on" relies on their earlier value.
    /// </summary>
    private void LePreferencias()
    {
        vibrar = Preferences.GetInt("vibrar", 1) == 1;
        if (Preferences.GetInt("publico", 1) != 1)
        {
            publico = false;
            publicoGostando.Mute = true;
            publicoVaiando.Mute = true;
        }
        if (Preferences.GetInt("efeitos", 1) != 1) efeitos = false;
        if (fundoAnimado != null) fundoAnimado.Enabled = Preferences.GetInt("video", 1) == 1;
    }

    private int EscolheEstagio()
    {
        switch (ModoAtual)
        {
            case Modo.Garagem:
                return 0;
            case Modo.Evento:
                return Random.Range(0, 11);
        }
        // Only tutorial steps 0 and 20 go on to the choice by language; at any other step the
        // saved stage is played, or stage 1 if none is saved.
        if (tutorial != 0 && tutorial != 20) return EstagioValido(SaveStore.Load("estagioJogado", 1));
        // The first matches take a stage that suits the player's language.
        return Preferences.GetString("lingua", Linguas.Padrao) switch
        {
            "English" => 4,
            "Portuguese" => 3,
            "French" => 9,
            "Italian" => 6,
            "Russian" => 8,
            "Japanese" => 10,
            _ => Random.Range(2, 11),
        };
    }

    private void MontaBraco()
    {
        // A stage past the end of the list gets the last fretboard. The list needs at least one
        // entry, because Math.Clamp throws when its maximum is below its minimum.
        var indice = Math.Clamp(qualEstagio, 0, bracosEstagio.Count - 1);
        var braco = Node.Instantiate(bracosEstagio[indice], containerGuita);
        braco.LocalPosition = Vector3.Zero;
        braco.SetActive(true);
        // Every fretboard in the list must carry this component, since its parts are read straight
        // away.
        var partes = braco.GetComponent<VariaveisDeBraco>()!;
        braco1 = partes.braco1;
        braco2 = partes.braco2;
        especial1 = partes.especial1;
        especial2 = partes.especial2;
        bonus1 = partes.bonus1;
        bonus2 = partes.bonus2;
        bonus3 = partes.bonus3;
        bonus4 = partes.bonus4;
        bonus1.LocalEulerAngles = new Vector3(0, 105, 0);
        bonus2.LocalEulerAngles = new Vector3(0, -105, 0);
        bonus3.LocalEulerAngles = new Vector3(0, 105, 0);
        bonus4.LocalEulerAngles = new Vector3(0, -105, 0);
        posBraco1 = braco1.LocalPosition;
        posBraco2 = braco2.LocalPosition;
    }

    private static string NomeDaBanda() => SaveStore.Load("nomeBanda", Localization.Get("nomeBanda"));

    /// <summary>Target, rewards and labels of the mode; false when the match cannot start.</summary>
    private bool ValoresDoModo()
    {
        switch (ModoAtual)
        {
            case Modo.Garagem:
                ValoresDaGaragem();
                break;
            case Modo.Evento:
                if (!ValoresDoEvento()) return false;
                break;
            default:
                ValoresDaFase();
                // Runs after ValoresDaFase so that these fixed values have the last word over the
                // stage's own.
                if (tutorial is 0 or 20 or 40)
                {
                    // The guided matches are won whatever the score, against a small target.
                    recompensa = 400;
                    pontosNecessarios = 200;
                    fans = 35;
                    fansPerde = 0;
                }
                else
                {
                    // Leaving in any way but a win loses these fans when the menu applies the key.
                    SaveStore.Save("fansColetados", -fansPerde);
                    // Stages count from 1 and the list from 0, so stage 3 reads entry 2; stage 0
                    // would be clamped to the first entry.
                    recompensa = Lista(fases!.recompensas, qualEstagio - 1);
                }
                return true;
        }
        // Only garage and event matches get here, as the normal mode has already returned; they
        // carry no stage reward and no fans to win or lose.
        quantasFases = recompensa = fans = fansPerde = 0;
        return true;
    }

    private void ValoresDaGaragem()
    {
        var n = MusicaEscolhida;
        qualMusica = n - 1;
        recordeAtual = SaveStore.Load("musicaRecorde" + n, 0);
        nomeUsuarioGaragem.Text = NomeDaBanda();
        // With no record yet the score to beat is 500, which also keeps the target above zero.
        if (recordeAtual == 0) recordeAtual = 500;
        pontosNecessarios = recordeAtual;
        pontosCPUGaragem.Text = recordeAtual.ToString();
    }

    private bool ValoresDoEvento()
    {
        pontosTotalEvento = SaveStore.Load("eventoAtualPontos", 0);
        pontosUsuarioEvento.Text = pontosTotalEvento.ToString();
        var niveis = fases!.pontosEvento;
        var alvo = 0;
        var marcador = -1;
        // At or past the fifth level the target stays there and marcador stays −1, so neither the
        // goal label nor a chest is touched.
        if (niveis.Count >= 5 && pontosTotalEvento >= niveis[4])
        {
            alvo = niveis[4];
        }
        else
        {
            for (var i = 0; i < niveis.Count && i < 5; i++)
            {
                // A total exactly on a level counts as reached. With levels 100 and 200 and a
                // total of 150, the target is 200 and marcador is 1.
                if (niveis[i] <= pontosTotalEvento) continue;
                alvo = niveis[i];
                marcador = i;
                break;
            }
        }
        if (marcador >= 0)
        {
            metaEvento.Text = alvo.ToString();
            if (marcador < bausEvento.Count) bausEvento[marcador].SetActive(true);
        }
        pontosNecessarios = alvo;
        // Happens when there are no levels, or fewer than five and all reached; stopping here
        // avoids the division by zero below.
        if (alvo == 0)
        {
            Log.Write(ErroDivisao);
            return false;
        }
        // Multiplies before dividing so whole-number division keeps its precision: 150 of 200
        // gives 133500 / 200, about 667 of 890. The cap holds the bar at full width once the total
        // passes the target.
        barraAtualEvento.Width = Math.Min(pontosTotalEvento * LarguraBarraEvento / alvo, LarguraBarraEvento);
        return true;
    }

    /// <summary>The list entry at an index, clamped into the list (a damaged save must not stop the match).</summary>
    private static T Lista<T>(IReadOnlyList<T> lista, int indice) => lista.Count == 0 ? default! : lista[Math.Clamp(indice, 0, lista.Count - 1)];

    /// <summary>Chart choice by tutorial step, stage and wins in a row, then the song is loaded.</summary>
    public IEnumerator Iniciar()
    {
        qualMusica = MusicaEscolhida - 1;
        var numero = qualMusica + 1;
        var carta = EscolheCarta(out var dificuldade);
        if (carta == null)
        {
            Log.Write("Sem carta para a musica " + numero);
            yield break;
        }
        // The deadline is fixed before the audio loads, so a load of 1.5 s leaves only 0.5 s to
        // wait, and one over 2 s leaves none.
        var esperaAte = Time.timeAsDouble + EsperaAntesDoInicio;
        // Rendering a song takes a moment; it runs during the wait before the count-in.
        if (carta.BackgroundTrack == null && carregaAudio != null)
        {
            var carregando = carregaAudio(numero, dificuldade);
            yield return carregando;
            // A failed load is logged but does not end the match; the set-up goes on with whatever
            // track the chart has.
            if (carregando.IsFaulted) Log.Write("Audio da musica " + numero + " nao carregou: " + carregando.Exception?.GetBaseException().Message);
        }
        player.audioClip = carta.BackgroundTrack;
        som.Clip = player.audioClip;
        player.SetSong(carta);

        tempoMusica = tempoCorrido = carta.GetLengthInSeconds();
        // The floor keeps the clock's tween from getting a zero duration when the chart has no
        // length.
        tweenRelogio.Duration = Math.Max(tempoMusica, 0.001f);
        PreparaTextosDoTempo();
        tempoTexto.Text = TextoDoTempo(tempoCorrido);
        nomeMusica.Text = SaveStore.Load("musicaNome" + numero, "Song");
        nomeMusica.Node.SetActive(false);

        var falta = (float)(esperaAte - Time.timeAsDouble);
        if (falta > 0) yield return new WaitForSeconds(falta);

        // Other modes, and normal matches at any step but 0, 20 and 80, begin at once. For those
        // three steps the lesson takes over when present, and this coroutine ends without creating
        // notes.
        if (ModoAtual != Modo.Normal || (tutorial != 80 && tutorial != 0 && tutorial != 20))
        {
            Inicia();
        }
        else if (tutorial == 80)
        {
            if (tutorialGP != null) tutorialGP.Tutorial80();
            else Inicia();
        }
        else if (tutorialGP != null)
        {
            tutorialGP.TutorialUseDedoes(tutorial == 0);
        }
        else
        {
            // Without the tutorial's lesson in the scene the match begins at once.
            Inicia();
        }
    }

    private SongData? EscolheCarta(out int dificuldade)
    {
        // Comes before the mode and the forced difficulty are looked at, so neither affects these
        // first steps; they use the same list as difficulty 3.
        if (tutorial < 20)
        {
            dificuldadeTexto.Text = "TUTORIAL";
            dificuldade = 3;
            return Carta(playlist);
        }
        if (tutorial <= 60 && dificuldadeForcada == null)
        {
            dificuldadeTexto.Text = Localization.Get("facil");
            dificuldade = 1;
            return Carta(playlistFacil);
        }
        vitoriasSeguidas = SaveStore.Load("vitoriasSeguidas", 0);
        // Wins in a row raise the level: stage 7 gives 2, or 3 after one win, while stage 1 needs
        // two wins to reach 2. A stage outside 1 to 10, such as the garage's 0, keeps the current
        // value.
        qualDificuldade = qualEstagio switch
        {
            3 or 4 or 5 => vitoriasSeguidas >= 1 ? 2 : 1,
            6 or 7 or 8 => vitoriasSeguidas >= 1 ? 3 : 2,
            9 or 10 => 3,
            1 or 2 => vitoriasSeguidas >= 2 ? 2 : 1,
            _ => qualDificuldade,
        };
        // Later assignments win: the garage's choice replaces the stage's, and a forced difficulty
        // replaces both.
        if (ModoAtual == Modo.Garagem) qualDificuldade = dificuldadeGaragem;
        if (dificuldadeForcada is { } forcada) qualDificuldade = Math.Clamp(forcada, 1, 3);
        dificuldade = qualDificuldade;
        switch (qualDificuldade)
        {
            case 3:
                dificuldadeTexto.Text = Localization.Get("dificil");
                return Carta(playlist);
            case 2:
                dificuldadeTexto.Text = Localization.Get("medio");
                return Carta(playlistMedio);
            default:
                dificuldadeTexto.Text = Localization.Get("facil");
                return Carta(playlistFacil);
        }
    }

    /// <summary>
    /// Null for an index outside the list as well as for an empty slot; Iniciar logs it and stops.
    /// </summary>
    private SongData? Carta(List<SongData?> lista) => qualMusica >= 0 && qualMusica < lista.Count ? lista[qualMusica] : null;

    /// <summary>The match begins: the guitar spins, the special meter shows and the notes are created.</summary>
    public void Inicia()
    {
        giraGuitarra.Inicia();
        medidorEspecial.SetActive(true);
        // Reads the saved record again, so a garage match without one goes back to 0 here while
        // pontosNecessarios keeps its 500.
        recordeAtual = SaveStore.Load("musicaRecorde" + (qualMusica + 1), 0);
        CreatenoteObjects();
    }

    /// <summary>Creates the notes (the last step of <see cref="Inicia"/>).</summary>
    public void StartPlaying() => CreatenoteObjects();
}
