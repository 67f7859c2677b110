using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The colours of a guitar's metal and plastic for one finish: golden guitars get gold metal, obsidian ones black chrome.</summary>
public readonly record struct PaletaFerragem(Color Metal, Color Botao, Color Corda, Color Capa, Color Traste)
{
    public static PaletaFerragem De(EstiloGuitarra e, Acabamento acabamento) => acabamento switch
    {
        Acabamento.Golden => new(Color.Hex("F5C445"), Color.Hex("FFD95E"), Color.Hex("F4DE9C"), e.CorCaptador, Color.Hex("FFE08A")),
        Acabamento.Obsidian => new(Color.Hex("3A3150"), Color.Hex("231C30"), Color.Hex("C8B8F0"), Color.Hex("16121E"), Color.Hex("B9A6EE")),
        _ => new(e.Ferragem, e.CorBotao, Color.Hex("E2E6EE"), e.CorCaptador, Color.Hex("DCE1EA")),
    };
}
