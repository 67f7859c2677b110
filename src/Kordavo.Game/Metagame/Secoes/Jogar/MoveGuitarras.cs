using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The play tab's showcase: the guitars in use for pop, rock and heavy stand on three slots, spin through them
/// quickly when the menu opens and then move one slot on every 5.5 s, while the backdrop and the section's wash
/// walk through the genre colours. Slot 2 shows the pop guitar, slot 1 the rock one, slot 3 the heavy one.
/// </summary>
public sealed partial class MoveGuitarras : Behaviour
{
    public const int PassosDoGiro = 8;
    public const float EsperaDoGiro = 1f;
    public const float AnguloDeFrente = 180f;

    public static MoveGuitarras? Instance { get; private set; }

    public Node? guitarra1;
    public Node? guitarra2;
    public Node? guitarra3;
    public Vector3 posGuita1;
    public Vector3 posGuita2;
    public Vector3 posGuita3;
    public Vector3 anguloGuita1;
    public Vector3 anguloGuita2;
    public Vector3 anguloGuita3;
    public Vector3 posTemp;
    public Vector3 anguloTemp;
    public Node? containerGuitarras;

    /// <summary>The anchor the showcase is placed by: the container sits <see cref="ajusteY"/> above it.</summary>
    public Node? pos;
    public float ajusteY;

    /// <summary>The backdrop glow behind the guitars, whose colour follows the genre.</summary>
    public Widget? material;

    /// <summary>The play section's colour wash, which stands for the camera background (the UI covers the camera).</summary>
    public Widget? camPrincipal;

    public Color corPop;
    public Color corRock;
    public Color corHeavy;
    public Color corCamPop;
    public Color corCamRock;
    public Color corCamHeavy;
    public int qualCor = 1;
    public int contagem;
    public AudioSource? som;
    public AudioSource? abertura;

    /// <summary>Height of a model in UI units (the models are built one unit tall).</summary>
    public float alturaModelo = 560f;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        var v = VariaveisDeJogo.Instance;
        if (v != null)
        {
            (corPop, corRock, corHeavy) = (v.corMusicaPop, v.corMusicaRock, v.corMusicaHeavy);
            (corCamPop, corCamRock, corCamHeavy) = (v.corCamPop, v.corCamRock, v.corCamHeavy);
        }
        if (material != null) material.Color = corPop.WithAlpha(material.Color.a);
        if (camPrincipal != null) camPrincipal.Color = corCamPop.WithAlpha(camPrincipal.Color.a);
        // Each slot's first target is the pose of the next slot.
        (posGuita1, anguloGuita1) = Pose(guitarra2);
        (posGuita2, anguloGuita2) = Pose(guitarra3);
        (posGuita3, anguloGuita3) = Pose(guitarra1);
        Carrega(0);
        Invoke(GiroInicial, EsperaDoGiro);
        if (containerGuitarras != null && pos != null)
            containerGuitarras.LocalPosition = new Vector3(0, pos.LocalPosition.Y + ajusteY, containerGuitarras.LocalPosition.Z);
    }

    /// <summary>(Re)loads slot models: 0 all three, 1 pop (slot 2), 2 rock (slot 1), 3 heavy (slot 3).</summary>
    public void Carrega(int tipo)
    {
        if (tipo is 0 or 1) Coloca(guitarra2, "popEmUso");
        if (tipo is 0 or 2) Coloca(guitarra1, "rockEmUso");
        if (tipo is 0 or 3) Coloca(guitarra3, "heavyEmUso");
    }

    /// <summary>The guitar id a slot shows (0 when the slot is empty).</summary>
    public static int IdNoSlot(Node? slot) =>
        slot is { ChildCount: > 0 } ? slot.GetChild(0).GetComponentInChildren<VariaveisGuitarras>(true)?.id ?? 0 : 0;

    private void Coloca(Node? slot, string chave)
    {
        if (slot == null) return;
        if (slot.ChildCount > 0) slot.GetChild(0).DestroyImmediate();
        var id = SaveStore.Load(chave, 1);
        if (CatalogoGuitarras.Guitarra(id) == null) id = 1;
        var suporte = new Node("Modelo");
        suporte.SetParent(slot);
        suporte.SetSiblingIndex(0);
        var pecas = CacheModelos.De(id, ModeloGuitarra.AcabamentoSalvo(id));
        suporte.LocalScale = new Vector3(alturaModelo / MathF.Max(pecas.Tamanho.Y, 1e-4f));
        // The models face the viewer unturned; the slots' poses treat a turn of 180° as facing the viewer.
        suporte.LocalEulerAngles = new Vector3(0, AnguloDeFrente, 0);
        var modelo = ModeloGuitarra.ComRegistro(id, suporte);
        modelo.LocalPosition = new Vector3(-pecas.Centro.X, -pecas.Centro.Y, 0);
        modelo.Layer = 0;
        foreach (var filho in modelo.Children) filho.Layer = 0;
    }

    /// <summary>Plays the carousel's move sound, only while the play tab is the one shown.</summary>
    public void Som()
    {
        if (ControlaMenu.Instance?.qualBotaoAtual == ControlaMenu.Jogar) som?.Play();
    }

    private static (Vector3 Posicao, Vector3 Angulo) Pose(Node? slot) => slot == null ? default : (slot.LocalPosition, slot.LocalEulerAngles);

    // Each slot's next target becomes the one after it.
    private void GiraAlvos()
    {
        posTemp = posGuita1;
        anguloTemp = anguloGuita1;
        posGuita1 = posGuita2;
        anguloGuita1 = anguloGuita2;
        posGuita2 = posGuita3;
        anguloGuita2 = anguloGuita3;
        posGuita3 = posTemp;
        anguloGuita3 = anguloTemp;
    }

    private static Vector3 ComY(Vector3 angulo, float y) => angulo with { Y = y };
}
