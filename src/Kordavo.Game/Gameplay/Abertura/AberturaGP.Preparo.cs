using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game;

/// <summary>The opening's set-up when the scene starts: the screen of the match, the character, the song pool and the draw.</summary>
public sealed partial class AberturaGP
{
    public const string LogSemMusicas = "musicas.Count é 0 no AberturaGP.cs";
    public const int FrasesDoComputador = 12;
    public const int PersonagemNeutro = 100;
    public const int CabecasDesenhadas = 28;
    public const float XMensagemFora = -1400f;
    public const float XMensagem = -382f;

    /// <summary>The scene container's slow drift during the intro: its height (stage units) and how long it takes.</summary>
    public const float AlturaFinalDaCena = 1.2f;
    public const float DuracaoSubidaDaCena = 6f;

    private Routine? inicio;

    private void Prepara()
    {
        tutorial = SaveStore.Load("tutorial", 0);
        mensagemTexto.Text = Localization.Get("frase" + Random.Range(1, FrasesDoComputador + 1));
        if (tutorial == 0)
        {
            PreparaTutorial();
            Personagem();
        }
        else
        {
            PreparaNormal();
            Personagem();
            LigaLinhas(false);
            if (ModoAtual == Modo.Evento ? !PreparaEvento() : !Sorteio(PoolDoModo())) return;
        }
        Fim();
    }

    private void PreparaTutorial()
    {
        telaTutorial.SetActive(true);
        telaNormal.SetActive(false);
        tipoContainerTutorial.SetActive(false);
        hud.GUIComputador.SetActive(false);
        hud.GUIHP.SetActive(false);
        tituloTutorial.LocalScale = Vector3.Zero;
        foreach (var t in LinhasTutorial) t.LocalScale = Vector3.Zero;
        boneco.SetActive(false);
        fundoTransPos = fundoTrans.LocalPosition;
        botaoJogarTutorial.LocalScale = Vector3.Zero;
        pulaTutorialInicio.LocalScale = Vector3.Zero;
        // The match copies this rest place for the HP icon's shakes; the first match needs it too.
        posHP = gameplay.hpIcone.LocalPosition;
        qualGuitarra = SaveStore.Load("popEmUso", 1);
        for (var i = 0; i < LinhasTutorial.Length; i++)
            LinhasTutorial[i].DOScale(Vector3.One, 0.2f).SetEase(Ease.OutBack).SetDelay(2.4f + 0.1f * i);
        ColocaGuitarra(container);
    }

    private Node[] LinhasTutorial => [musica1TransTutorial, musica2TransTutorial, musica3TransTutorial];

    private void PreparaNormal()
    {
        telaTutorial.SetActive(false);
        telaNormal.SetActive(true);
        titulo.LocalScale = Vector3.Zero;
        botaoReload.LocalScale = Vector3.Zero;
        foreach (var t in LinhasTrans) t.LocalScale = Vector3.Zero;
        botaoJogar.LocalScale = Vector3.Zero;
        boneco.SetActive(false);
        fundoTransPos = fundoTrans.LocalPosition;
        mensagemComputador.LocalPosition = mensagemComputador.LocalPosition with { X = XMensagemFora };
        pulaTutorial.LocalScale = Vector3.Zero;
        if (tutorial < 21 || tutorial == 40)
        {
            mensagemComputador.SetActive(false);
            hud.GUIComputador.SetActive(false);
        }
        pulaTutorial.SetActive(tutorial < 60);
        if (tutorial <= 79 || ModoAtual == Modo.Garagem) hud.GUIHP.SetActive(false);
        posHP = gameplay.hpIcone.LocalPosition;
    }

    /// <summary>The band character: the male or female figure with its arm, and the player's head.</summary>
    private void Personagem()
    {
        var homem = SaveStore.Load("genero", true);
        bonecoHomem.SetActive(homem);
        bonecoMulher.SetActive(!homem);
        braco = homem ? bracoHomem : bracoMulher;
        cabeca = homem ? cabecaHomem : cabecaMulher;
        cabecas = homem ? cabecasHomem : cabecasMulher;
        var indice = IndiceDaCabeca(SaveStore.Load("personagem", PersonagemNeutro));
        if (indice < cabecas.Count) cabeca.SpriteName = cabecas[indice];
    }

    /// <summary>The head drawn for a "personagem" value: 1..28 are their own heads, anything else the first one.</summary>
    public static int IndiceDaCabeca(int personagem) => personagem is >= 1 and <= CabecasDesenhadas ? personagem - 1 : 0;

    /// <summary>Style and song pool of the mode (an event match builds no pool).</summary>
    private List<int> PoolDoModo()
    {
        var pool = new List<int>();
        switch (ModoAtual)
        {
            case Modo.Garagem:
                hud.GUIComputador.SetActive(false);
                mensagemComputador.SetActive(false);
                if (escolheMusicaGaragemGUI != null)
                {
                    escolheMusicaGUI.SetActive(false);
                    escolheMusicaGaragemGUI.SetActive(true);
                }
                AplicaEstilo(Random.Range(1, 4));
                pool = Pool(tipoMusicaAtual, comExistencia: true);
                break;
            case Modo.Normal:
                AplicaEstilo(SaveStore.Load("tipoAtual", 1));
                pool = Pool(tipoMusicaAtual, comExistencia: true);
                Oponente();
                break;
        }
        return pool;
    }

    /// <summary>The owned songs of a style in increasing number; the set-up also asks that both keys exist.</summary>
    private List<int> Pool(int estilo, bool comExistencia)
    {
        var pool = new List<int>();
        for (var n = 1; n <= qtdMusicas; n++)
        {
            if (comExistencia && !(SaveStore.KeyExists("musicaTipo" + n) && SaveStore.KeyExists("musica" + n))) continue;
            if (SaveStore.Load("musicaTipo" + n, 0) == estilo && SaveStore.Load("musica" + n, 0) == 1) pool.Add(n);
        }
        return pool;
    }

    /// <summary>The style's name, colour and icon on the choice screen.</summary>
    private void AplicaEstilo(int estilo)
    {
        tipoMusicaAtual = estilo;
        tipo = estilo - 1;
        tipoMusica.Text = EstilosDaAbertura.Nome(estilo);
        tipoMusica.Color = EstilosDaAbertura.Cor(estilo);
        iconeTipo.SpriteName = EstilosDaAbertura.Icone(estilo);
        iconeTipo.Color = EstilosDaAbertura.Cor(estilo);
    }

    /// <summary>The taunt panel's opponent: the stage played and its current battle.</summary>
    private void Oponente()
    {
        var fases = ControlaFases.Instance;
        if (fases == null) return;
        var s = SaveStore.Load("estagioJogado", 1);
        if (s is < 1 or > 10) return;
        var f = SaveStore.Load("fase" + s, 1);
        var nomes = fases.NomesDoEstagio(s);
        var personagens = fases.PersonagensDoEstagio(s);
        // A battle number outside the stage's lists (a damaged save) shows the nearest opponent, as the match does.
        if (nomes is { Count: > 0 }) nomeComputador.Text = nomes[Math.Clamp(f - 1, 0, nomes.Count - 1)];
        if (personagens is { Count: > 0 }) fotoComputador.SpriteName = "PERSONAGEM-" + personagens[Math.Clamp(f - 1, 0, personagens.Count - 1)];
    }

    /// <summary>The intro's common end: the title, the redraw button, the zoom sound, the stage drift and <see cref="Inicio"/>.</summary>
    private void Fim()
    {
        var t = tutorial == 0 ? tituloTutorial : titulo;
        t.DOScale(Vector3.One, 0.3f).SetEase(Ease.OutBack).SetDelay(2.2f);
        if (SaveStore.Load("ouro", 0) >= 1) botaoReload.DOScale(Vector3.One, 0.3f).SetEase(Ease.OutBack).SetDelay(2.4f);
        if (zoomOut != null) Invoke(zoomOut.Play, 0.8f);
        containerCena.DOLocalMoveY(AlturaFinalDaCena, DuracaoSubidaDaCena).SetDelay(2.8f);
        inicio = StartCoroutine(Inicio());
    }

    /// <summary>The rows come alive after 2.5 s; the character appears with a bang 2.3 s later.</summary>
    public System.Collections.IEnumerator Inicio()
    {
        yield return new WaitForSeconds(2.5f);
        particulaInicio?.Play();
        somCarregando?.Play();
        LigaLinhas(true);
        yield return new WaitForSeconds(2.3f);
        somExplosao?.Play();
        boneco.SetActive(true);
        fundoTrans.DOShakePosition(0.5f, 1f, 20, 50f);
    }
}
