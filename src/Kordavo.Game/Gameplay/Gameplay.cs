using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;
using Kordavo.Game.Musicas;

namespace Kordavo.Game;

/// <summary>
/// The controller of one match: switched on by the match opening, it reads the mode, stage and guitar, picks
/// the chart, creates the notes, runs the count-in, scrolls the neck, counts the time down, writes the results
/// and returns to the menu. Judging, score, special and opponent live in the other part of this class.
/// </summary>
public sealed partial class Gameplay : Behaviour
{
    public static Gameplay? Instance { get; private set; }

    // ---- match state ------------------------------------------------------------------------------
    public int tutorial;
    public int qualDificuldade = 1;
    public int dificuldadeGaragem = 1;
    public int vitoriasSeguidas;
    public int pontosHabilidade;
    public int pontosResistencia;
    public float multiplicadorHabilidade;
    public float multiplicadorFans;
    public int multiplicadorXP = 1;
    public float multiplicadorEspecial = 1f;
    public int qualMusica;
    public int qualEstagio;
    public int qualFase;
    public int quantasFases;
    public int pontosNecessarios;
    public float pontos;
    public int pontosFinais;
    public int notasTotais;
    public int valorNota;
    public int acertos;
    public int erros;
    public int acertosSeguidos;
    public int errosSeguidos;
    public int hpQtd;
    public int hpQtdInicial;
    public bool morreuHp;
    public bool usouContinue;
    public bool remissao;
    public bool pausado;
    public int fans;
    public int fansPerde;
    public int fansTotais;
    public int recompensa;
    public int recordeAtual;
    public bool recordeNovo;
    public bool bateuRecorde;
    public float tempoMusica;
    public float tempoCorrido;
    public bool iniciou;
    public bool acabou;
    public bool venceu;
    public int especial;
    public int especialAtual = 1;
    public int fatorEspecial;
    public bool noEspecial;
    public bool tocouEsp2;
    public bool tocouEsp3;
    public bool tocouEsp4;
    public int pontosPC;
    public int notaPC;
    public int pontosTotalEvento;
    public bool foiPerfeito;
    public int bonusPerfeito;
    public int infoPontosTotais;
    public int infoRecordeAtual;
    public int infoNotasTotais;
    public int infoAcertosTotais;
    public int infoMelhorCombo;
    public int infoErrosTotais;
    public int infoHpPerdido;
    public bool vibrar = true;
    public bool publico = true;
    public bool efeitos = true;

    /// <summary>The stage's moving backdrop: it drifts while the "video" switch is on and stands still while off.</summary>
    public Behaviour? fundoAnimado;
    public bool errado;
    public Vector3 camPos;
    public Vector3 posHP;
    public Vector3 posEspecial;
    public Color corBarraHP;
    public Vector3 offset;
    public float voltas1;
    public float voltas2;
    public Vector3 posBraco1;
    public Vector3 posBraco2;

    /// <summary>The song number picked when no match opening hands one over (the play command, tests).</summary>
    public int qualMusicaEscolhida = 1;

    /// <summary>A difficulty (1..3) that replaces the chart choice by stage and wins (the play command).</summary>
    public int? dificuldadeForcada;

    /// <summary>Starts loading a chart's audio (song number, difficulty 1..3); null when the charts carry their clips.</summary>
    public Func<int, int, Task>? carregaAudio;

    /// <summary>The running label count-up of the perfect bonus.</summary>
    public Routine? contador;

    // Level-4 screen clear: notes cleared and the one note held per string.
    public int notasNaTela;
    public Node? obj1;
    public Node? obj2;
    public Node? obj3;
    public Node? obj4;

    // ---- colours ---------------------------------------------------------------------------------
    public Color corAcerto = Color.Hex("7FFF00");
    public Color corAcertoTrail = Color.Hex("FFF27A");
    public Color corErro = new(1f, 0.19f, 0.19f, 1f);
    public Color corErroTrail = new(1f, 0.19f, 0.19f, 0.55f);
    public Color corAbortouTrail = new(0.55f, 0.55f, 0.6f, 0.45f);
    public Color corUsuario = Color.Hex("3CF07A");
    public Color corAdversario = Color.Hex("FF3030");
    public Color corEspecial1 = Color.Hex("6FD3FF");
    public Color corEspecial2 = Color.Hex("7FFF00");
    public Color corEspecial3 = Color.Hex("FFC83D");
    public Color corEspecial4 = Color.Hex("FF46FF");

    // ---- scene references --------------------------------------------------------------------------
    public SongPlayer player = null!;
    public ControlaFases? fases;
    public ITutorialGP? tutorialGP;
    public Pausa pausa = null!;
    public GiraGuitarraGP giraGuitarra = null!;
    public IAberturaGP? abertura;
    public List<SongData?> playlist = new();
    public List<SongData?> playlistMedio = new();
    public List<SongData?> playlistFacil = new();

    /// <summary>One neck template per stage 0..10 (each carries its <see cref="VariaveisDeBraco"/>).</summary>
    public List<Node> bracosEstagio = new();

    /// <summary>One note template per stage 0..10.</summary>
    public List<Node> notasEstagio = new();
    public Node objetoTrail = null!;
    public Node containerGuita = null!;
    public List<BotoesGuitarra> botoesScript = new();
    public List<Zona> zonasScript = new();
    public List<SpriteRenderer> cordas = new();
    public List<ParticleEmitter> partAcerto = new();
    public List<ParticleEmitter> partErro = new();
    public List<ParticleEmitter> partTrail = new();
    public List<ParticleEmitter> partEspecial = new();
    public List<ParticleEmitter> partEspecial2 = new();
    public List<ParticleEmitter> partEspecial3 = new();
    public ParticleEmitter? partBonus1;
    public ParticleEmitter? partBonus2;
    public ParticleEmitter? distorcao;
    public ParticleEmitter? partVitoria;
    public ParticleEmitter? partHP;
    public ParticleEmitter? partRecorde;
    public ParticleEmitter? partPerfeito;
    public Collider botao1 = null!;
    public Collider botao2 = null!;
    public Collider botao3 = null!;
    public Collider botao4 = null!;
    public UICollider? colVoltaGanhou;
    public UICollider? colVoltaPerdeu;
    public Node? telaMorreuHP;
    public TelasDeResultado? telas;
    public Node cam = null!;
    public Node numeroUm = null!;
    public Node numeroDois = null!;
    public Node numeroTres = null!;
    public ParticleEmitter? particulaUm;
    public ParticleEmitter? particulaDois;
    public ParticleEmitter? particulaTres;

    // Neck parts of the match's neck (copied from its VariaveisDeBraco).
    public Node braco1 = null!;
    public Node braco2 = null!;
    public Node especial1 = null!;
    public Node especial2 = null!;
    public Node bonus1 = null!;
    public Node bonus2 = null!;
    public Node bonus3 = null!;
    public Node bonus4 = null!;

    // The spawned notes, in chart order.
    public List<Node> noteObjects = new();
    public List<ObjetosNota> noteObjectsObjsNota = new();

    // ---- HUD ---------------------------------------------------------------------------------------
    public Label pontosUsuario = null!;
    public Sprite barraUsuario = null!;
    public Label pontosUsuarioGaragem = null!;
    public Sprite barraUsuarioGaragem = null!;
    public Label pontosUsuarioEvento = null!;
    public Sprite barraUsuarioEvento = null!;
    public Sprite barraAtualEvento = null!;
    public Label metaEvento = null!;
    public List<Node> bausEvento = new();
    public Label pontosCPUGaragem = null!;
    public Label nomeUsuario = null!;
    public Label nomeUsuarioGaragem = null!;
    public Label recordeTexto = null!;
    public Sprite barraRecorde = null!;
    public Node recordeIcone = null!;
    public TweenScale tweenRecorde = null!;
    public Label comboTexto = null!;
    public Label hpTexto = null!;
    public Sprite barraHp = null!;
    public Node hpIcone = null!;
    public TweenAlpha tweenHp = null!;
    public TweenScale tweenHpAlerta = null!;
    public Sprite vignette = null!;
    public TweenAlpha vignetteTween = null!;
    public Label nomeCPU = null!;
    public Sprite fotoCPU = null!;
    public Sprite molduraCPU = null!;
    public Label pontosCPU = null!;
    public Sprite barraCPU = null!;
    public TweenColor tweenCPU = null!;
    public Sprite iconeBatalha = null!;
    public SpriteRenderer indicador1 = null!;
    public SpriteRenderer indicador2 = null!;
    public SpriteRenderer indicador3 = null!;
    public SpriteRenderer indicador4 = null!;
    public Node perfeito = null!;
    public Label perfeitoTexto = null!;
    public Label perfeitoBonusTexto = null!;
    public TweenWidth tweenPerfeito = null!;
    public Node medidorEspecial = null!;
    public Sprite barraEspecial = null!;
    public Node barraEspecialSombra = null!;
    public Sprite fundoEspecial = null!;
    public Label especialTexto = null!;
    public Label bonus = null!;
    public TweenWidth tweenBonus = null!;
    public Label dificuldadeTexto = null!;
    public Label tempoTexto = null!;
    public Sprite barraTempo = null!;
    public Sprite circuloTempo = null!;
    public TweenRotation tweenRelogio = null!;
    public Label nomeMusica = null!;

    // ---- sounds ------------------------------------------------------------------------------------
    public AudioSource som = null!;
    public AudioSource explosaoEntrando = null!;
    public AudioSource explosao = null!;
    public AudioSource explosaoVenceu = null!;
    public AudioSource publicoGostando = null!;
    public AudioSource publicoVaiando = null!;
    public AudioSource explosaoEspecial2 = null!;
    public AudioSource explosaoEspecial3 = null!;
    public AudioSource temaVitoria = null!;
    public AudioSource temaDerrota = null!;
    public AudioSource temaGaragem = null!;
    public AudioSource temaEvento = null!;
    public AudioSource alertaHP = null!;
    public AudioSource ganhaHP = null!;
    public AudioSource novoRecorde = null!;
    public AudioSource baqueta = null!;

    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed) Instance = this;
        // The event camera moves on its own; every other mode comes back here after a shake.
        if (ModoAtual != Modo.Evento) camPos = cam.LocalPosition;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The song number handed over by the opening, or the one set directly.</summary>
    public int MusicaEscolhida => abertura?.qualMusicaEscolhida ?? qualMusicaEscolhida;

    /// <summary>Camera back to its recorded place after an error's shake (the event camera is left alone).</summary>
    public void AjustaCam()
    {
        if (ModoAtual != Modo.Evento) cam.LocalPosition = camPos;
    }

    /// <summary>As <see cref="AjustaCam"/>, then the level-4 special is over.</summary>
    public void AjustaCamEspecial()
    {
        AjustaCam();
        noEspecial = false;
    }

    /// <summary>End of the music fade on the loss of all HP.</summary>
    public void ParaSom() => player.Pause();

    /// <summary>HP loss is back 3 s after a continue.</summary>
    public void RetornaRemissao() => remissao = false;

    /// <summary>Puts the opening's top guitar back after the victory shake.</summary>
    public void RetornaGuitarra(float x, float y, float z)
    {
        if (abertura?.guitarraCima is { } g) g.LocalPosition = new Vector3(x, y, z);
    }

    public List<SongData?> GetPlaylist() => playlist;
}
