using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The materials of one guitar model. Each model gets its own, so recolouring or scrolling one leaves the others alone.</summary>
public static class MateriaisGuitarra
{
    /// <summary>The obsidian texture's offset when a model is made (the scroll starts there).</summary>
    public static readonly Vector2 InicioObsidiana = new(1f, 1f);

    /// <summary>The body's paint in a colour (white for a fixed paint job, whose colours are in its texture).</summary>
    public static Material Normal(EstiloGuitarra e, Color cor) => new(e.Custom ? Color.white : cor)
    {
        TextureName = PinturasGuitarra.Pintura(e),
        Emission = e.Pintura == TipoPintura.Neon ? Cores.Tom(cor, 0.3f) with { a = 1 } : Color.black,
    };

    public static Material Golden()
    {
        PinturasGuitarra.RegistraComuns();
        return new Material(Color.Hex("FFF4D6")) { TextureName = PinturasGuitarra.Dourado, Emission = new Color(0.2f, 0.12f, 0.01f) };
    }

    public static Material Obsidian()
    {
        PinturasGuitarra.RegistraComuns();
        return new Material(Color.white)
        {
            TextureName = PinturasGuitarra.Obsidiana,
            TextureOffset = InicioObsidiana,
            TextureScale = new Vector2(1.5f, 1.5f),
            Emission = new Color(0.05f, 0.02f, 0.09f),
        };
    }

    /// <summary>Metal, wood and plastic: their colours are in the mesh.</summary>
    public static Material Detalhes() => new(Color.white);

    /// <summary>Glowing parts: plain bright colour, no shading.</summary>
    public static Material Brilho() => new(Color.white) { Unlit = true };

    public static Material Escudo(TipoEscudo tipo)
    {
        PinturasGuitarra.RegistraComuns();
        return tipo switch
        {
            TipoEscudo.Creme => new Material(Color.Hex("F1E2BC")),
            TipoEscudo.Branco => new Material(Color.Hex("F7F5F0")),
            TipoEscudo.Tartaruga => new Material(Color.white) { TextureName = PinturasGuitarra.Tartaruga },
            TipoEscudo.Perola => new Material(Color.white) { TextureName = PinturasGuitarra.Perola },
            TipoEscudo.Espelho => new Material(Color.Hex("E6ECF6")) { TextureName = PinturasGuitarra.Espelho, Emission = new Color(0.08f, 0.08f, 0.1f) },
            TipoEscudo.Pena => new Material(Color.Hex("FFF1D0")) { TextureName = PinturasGuitarra.Perola },
            TipoEscudo.Garra => new Material(Color.Hex("14101C")),
            _ => new Material(Color.Hex("1B1822")),
        };
    }

    /// <summary>Which finish a body material is (told apart by its texture, so copies of a model are recognised too).</summary>
    public static Acabamento AcabamentoDe(Material m) => m.TextureName switch
    {
        PinturasGuitarra.Dourado => Acabamento.Golden,
        PinturasGuitarra.Obsidiana => Acabamento.Obsidian,
        _ => Acabamento.Normal,
    };
}
