using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>The odds prompt: what a chest type holds (card rarities, money and gold), with its model.</summary>
public sealed class ProbabilidadesBaus : Behaviour
{
    /// <summary>The type the next opening of the prompt shows (set by the odds buttons).</summary>
    public static int qualBauInfo;

    public static ProbabilidadesBaus? Instance { get; private set; }

    public Label? tipo;
    public Label? probabilidades;
    public Label? dinheiro;
    public Label? ouro;
    public Node? bauContainer;
    public int qualBau;

    // The odds as the player reads them, per type 1..4: after "common", "rare", "legendary", then money and gold.
    private static readonly (string A, string B, string C, string D, string E)[] Textos =
    [
        (": 80%[-]\n[FFCC00]", ": 19%[-]\n[FF46FF]", ": 1%[-]", "50 - 70", "1"),
        (": 60%[-]\n[FFCC00]", ": 37%[-]\n[FF46FF]", ": 3%[-]", "70 - 90", "3"),
        (": 40%[-]\n[FFCC00]", ": 55%[-]\n[FF46FF]", ": 5%[-]", "80 - 100", "5"),
        (": 0%[-]\n[FFCC00]", ": 0%[-]\n[FF46FF]", ": 100%[-]", "300 - 500", "10"),
    ];

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnEnable()
    {
        qualBau = qualBauInfo;
        if (qualBau is < 1 or > 4) return;
        var t = Textos[qualBau - 1];
        if (tipo != null)
        {
            tipo.Text = Localization.Get(SorteioDeBau.Chave(qualBau));
            tipo.Color = TempoDeBau.Cor(qualBau);
        }
        if (probabilidades != null)
            probabilidades.Text = "[54ED98]" + Localization.Get("comum") + t.A + Localization.Get("rara") + t.B + Localization.Get("lendaria") + t.C;
        if (dinheiro != null) dinheiro.Text = t.D;
        if (ouro != null) ouro.Text = t.E;
        if (bauContainer != null) ListaDeBaus.Coloca(bauContainer, qualBau);
    }
}
