using Kordavo.Engine;
using static Kordavo.Game.VariaveisGuitarras;

namespace Kordavo.Game.Metagame;

/// <summary>
/// What the guitar screens show for a style and a rarity: the game-wide colours (the palette's when the game-wide
/// state is missing), the style's name, icon and equipped key, and the rarity's text key.
/// </summary>
public static class EstiloGuitarras
{
    public static bool Valido(Tipo tipo) => tipo is Tipo.Pop or Tipo.Rock or Tipo.Heavy;

    public static Color Cor(Tipo tipo)
    {
        var v = VariaveisDeJogo.Instance;
        return tipo switch
        {
            Tipo.Rock => v?.corMusicaRock ?? Paleta.Rock,
            Tipo.Heavy => v?.corMusicaHeavy ?? Paleta.Heavy,
            _ => v?.corMusicaPop ?? Paleta.Pop,
        };
    }

    /// <summary>The style's camera tint, the background of the upgrade and finish screens.</summary>
    public static Color CorCamera(Tipo tipo)
    {
        var v = VariaveisDeJogo.Instance;
        return tipo switch
        {
            Tipo.Rock => v?.corCamRock ?? Color.Hex("3A1A08"),
            Tipo.Heavy => v?.corCamHeavy ?? Color.Hex("0A1E3A"),
            _ => v?.corCamPop ?? Color.Hex("3A0F2E"),
        };
    }

    public static Color CorRaridade(Raridade raridade)
    {
        var v = VariaveisDeJogo.Instance;
        return raridade switch
        {
            Raridade.Rara => v?.corGuitarraRara ?? Color.Hex("FFCC00"),
            Raridade.Lendaria => v?.corGuitarraLendaria ?? Color.Hex("FF46FF"),
            _ => v?.corGuitarraComum ?? Color.Hex("54ED98"),
        };
    }

    public static string ChaveRaridade(Raridade raridade) => raridade switch
    {
        Raridade.Rara => "rara",
        Raridade.Lendaria => "lendaria",
        _ => "comum",
    };

    public static string Nome(Tipo tipo) => tipo switch
    {
        Tipo.Rock => "Rock",
        Tipo.Heavy => "Heavy",
        _ => "Pop",
    };

    public static string Icone(Tipo tipo) => tipo switch
    {
        Tipo.Rock => "MUSICAS-QUADRADO",
        Tipo.Heavy => "MUSICAS-TRIANGULO",
        _ => "MUSICAS-BOLA",
    };

    /// <summary>The save key of the guitar equipped for a style ("popEmUso", "rockEmUso", "heavyEmUso").</summary>
    public static string ChaveEmUso(Tipo tipo) => tipo switch
    {
        Tipo.Rock => "rockEmUso",
        Tipo.Heavy => "heavyEmUso",
        _ => "popEmUso",
    };

    /// <summary>The guitar equipped for a style (1 when the key is missing).</summary>
    public static int EmUso(Tipo tipo) => SaveStore.Load(ChaveEmUso(tipo), 1);

    /// <summary>The guitar is the one equipped for its own style (a guitar without a style never is).</summary>
    public static bool EstaEmUso(VariaveisGuitarras r) => Valido(r.tipo) && EmUso(r.tipo) == r.id;

    /// <summary>"Level 3" in the current language.</summary>
    public static string Nivel(int nivel) => Localization.Get("nivel") + " " + nivel;
}
