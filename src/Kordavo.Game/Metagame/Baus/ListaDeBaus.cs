using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>The chest models by type and the hand-over to the opening screens: which chest or case they show next.</summary>
public sealed class ListaDeBaus : Behaviour
{
    public static ListaDeBaus? Instance { get; private set; }

    /// <summary>Chest type the opening screen shows next (1..5).</summary>
    public int bauAtual;

    /// <summary>Case the case screen shows next (1 free, 2 hero).</summary>
    public int qualMaleta;

    /// <summary>The chest opening screen (the advert's bonus chest opens there too).</summary>
    public ITelaBaus? telaBaus;

    /// <summary>The play tab's slots, read again when a chest leaves or enters one from elsewhere.</summary>
    public GerenciaBau[] slots = [];

    private Action<int>? doAnuncio;

    protected override void Awake()
    {
        Instance ??= this;
        doAnuncio = tipo => telaBaus?.AbreBau(tipo);
        Ads.ControlaAds.abreBauDoAnuncio = doAnuncio;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        if (Ads.ControlaAds.abreBauDoAnuncio == doAnuncio) Ads.ControlaAds.abreBauDoAnuncio = null;
    }

    public void AtualizaSlots()
    {
        foreach (var s in slots) s.Verifica();
    }

    /// <summary>
    /// Puts a new model of chest type 1..5 under <paramref name="container"/> at its origin with no rotation,
    /// replacing the one there; a type without a model leaves the container empty and returns null.
    /// </summary>
    public static Node? Coloca(Node container, int tipo)
    {
        foreach (var antigo in container.Children.ToArray()) antigo.Destroy();
        var modelo = ModeloBau.Cria(tipo, container);
        if (modelo == null) return null;
        modelo.LocalPosition = System.Numerics.Vector3.Zero;
        modelo.LocalEulerAngles = System.Numerics.Vector3.Zero;
        return modelo;
    }
}
