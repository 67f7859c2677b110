using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The match scene's colours and measures: string colours, stage hues, woods and the HUD palette.</summary>
public static class EstiloGameplay
{
    public const float LarguraDoBraco = 4.1f;

    /// <summary>The neck starts this far behind a segment's origin, so the two segments always cover the view.</summary>
    public const float SobraPerto = 4f;

    /// <summary>Height of the neck's playing surface.</summary>
    public const float Superficie = 0.05f;

    public static readonly Color[] CoresDasCordas =
    [
        Color.Hex("3CF07A"), Color.Hex("FF4D4D"), Color.Hex("FFD83D"), Color.Hex("3FA9FF"),
    ];

    /// <summary>One hue per stage 0..10 (0 is the garage).</summary>
    public static readonly Color[] CoresDosEstagios =
    [
        Color.Hex("FFB347"), Color.Hex("FF4FA3"), Color.Hex("FF7A1A"), Color.Hex("3FA9FF"), Color.Hex("7FFF00"),
        Color.Hex("B45CFF"), Color.Hex("FFC83D"), Color.Hex("00E5C8"), Color.Hex("FF3030"), Color.Hex("6FD3FF"),
        Color.Hex("FF46FF"),
    ];

    public static readonly Color Fundo = Color.Hex("120A24");
    public static readonly Color FundoClaro = Color.Hex("2A1048");
    // The HUD speaks the menu's palette.
    public static readonly Color Painel = Paleta.Painel;
    public static readonly Color TextoSecundario = Paleta.Secundario;
    public static readonly Color Contorno = Paleta.Contorno;
    public static readonly Color Bom = Paleta.Bom;
    public static readonly Color Ruim = Paleta.Perda;
    public static readonly Color Ouro = Paleta.Ouro;
    public static readonly Color Fans = Paleta.Fans;
    public static readonly Color Xp = Paleta.Xp;

    public static Color CorDoEstagio(int estagio) => CoresDosEstagios[Math.Clamp(estagio, 0, CoresDosEstagios.Length - 1)];

    /// <summary>Wood of a stage's neck: 0 rosewood, 1 ebony, 2 maple.</summary>
    public static int MadeiraDoEstagio(int estagio) => estagio % 3;

}
