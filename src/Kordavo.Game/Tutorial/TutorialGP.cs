using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>
/// The lessons of the first matches. It never drives the song by itself: the match controller, the song choice,
/// the hit zones and the judge call it at fixed moments; it pauses and resumes the song clock, switches the string
/// buttons on and off and finally tells the match to begin. In memory it keeps its own copy of the tutorial step
/// (the lesson step during a match); of its steps only 40, 80 and 90 are saved.
/// </summary>
public sealed partial class TutorialGP : Behaviour, ITutorialGP
{
    /// <summary>Where the tutor waits off screen.</summary>
    public const float ForaDaTela = 1400f;

    /// <summary>How dark the lens gets while a lesson holds the match.</summary>
    public const float LenteDaLicao = 0.2f;

    /// <summary>The HP lesson's lens only catches the touch that starts the match.</summary>
    public const float LenteDoHP = 0.01f;

    public static TutorialGP? Instance { get; private set; }

    /// <summary>The step: read from "tutorial" when the scene starts, then advanced here.</summary>
    public int tutorial { get; set; }

    public Gameplay gameplay = null!;

    // The tutor with its speech balloon.
    public Node personagem = null!;
    public Vector3 posPersonagem;
    public Node balao = null!;
    public Node pontaBalao = null!;
    public Label texto = null!;

    /// <summary>Under the balloon's text: the keys that play the strings, where the strings have keys.</summary>
    public Label textoTeclado = null!;

    // The message box of the in-match lessons.
    public Node mensagem = null!;
    public Label mensagemTexto = null!;

    /// <summary>Under the lesson's text: the keys to press, where the strings have keys.</summary>
    public Label mensagemTeclado = null!;

    public TweenAlpha tweenLente = null!;

    /// <summary>The lens's touch: live only while the lens is shown, so it never hides the HUD's buttons.</summary>
    public UICollider colLente = null!;

    /// <summary>A full-screen blocker while the tutor moves.</summary>
    public UICollider trava = null!;

    public Collider botao1 = null!;
    public Collider botao2 = null!;
    public Collider botao3 = null!;
    public Collider botao4 = null!;

    public Node mao0 = null!;
    public Node maoJogar1 = null!;
    public Node maoJogar2 = null!;
    public Node maoJogar3 = null!;
    public Node maoJogar4 = null!;
    public Node maoJogar5 = null!;

    /// <summary>First and third rows of the song choice, the pointer's path (set by the song choice's builder).</summary>
    public Node? musica1;
    public Node? musica3;

    /// <summary>Heights of the pointer's path while the song choice has not handed its rows over (clear of the tutor).</summary>
    public float alturaPadraoMusica1 = 300f;
    public float alturaPadraoMusica3 = -150f;

    public Node iconeHP = null!;
    public AudioSource woosh = null!;
    public AudioSource pop = null!;

    private Routine? entrada;
    private bool tutorNaTela;
    private bool partidaIniciada;

    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        // A match that was handed another tutorial (tests) leaves this one idle.
        if (!ReferenceEquals(gameplay.tutorialGP, this))
        {
            Enabled = false;
            return;
        }
        tutorial = SaveStore.Load("tutorial", 0);
        posPersonagem = personagem.LocalPosition;
        personagem.LocalPosition = posPersonagem with { X = ForaDaTela };
        balao.LocalScale = Vector3.Zero;
        mao0.LocalScale = Vector3.Zero;
        mensagem.LocalScale = Vector3.Zero;
        Inicia();
    }

    /// <summary>What the step at the scene's start asks for.</summary>
    public void Inicia()
    {
        switch (tutorial)
        {
            case 70:
                Salva(80);
                break;
            case 33:
                Salva(40);
                break;
            // The tutor points at the song list, which only the first normal match shows.
            case 0 when gameplay.ModoAtual == Modo.Normal:
                entrada = StartCoroutine(PoePersonagem(true, 5.5f));
                break;
        }
    }

    // A lesson holds the song: closing the pause menu must not let it run on.
    protected override void LateUpdate()
    {
        if (tutorial is 3 or 5 && !gameplay.pausado && gameplay.player.IsPlaying()) gameplay.player.Pause();
    }

    private void Salva(int passo)
    {
        tutorial = passo;
        SaveStore.Save("tutorial", passo);
    }

    /// <summary>The match begins once, whichever lesson lets it.</summary>
    private void ComecaPartida()
    {
        if (partidaIniciada) return;
        partidaIniciada = true;
        gameplay.Inicia();
    }

    private void LenteFrente(float alfa)
    {
        tweenLente.To = alfa;
        colLente.IsEnabled = true;
        tweenLente.PlayForward();
    }

    private void LenteTras()
    {
        colLente.IsEnabled = false;
        tweenLente.PlayReverse();
    }

    private void MostraMensagem(string chave, string teclado, Action? aoCrescer)
    {
        mensagemTexto.Text = Localization.Get(chave);
        mensagemTeclado.Text = teclado;
        mensagem.DOKill();
        var t = mensagem.DOScale(1f, 0.3f).SetEase(Ease.OutBack);
        if (aoCrescer != null) t.OnComplete(aoCrescer);
    }

    private void EscondeMensagem()
    {
        mensagem.DOKill();
        mensagem.DOScale(0f, 0.2f).SetEase(Ease.InBack);
    }
}
