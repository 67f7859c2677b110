/*
 * Keeps the menu's colours as read-only values parsed once from hex, so one edit here reaches each
 * place that names the colour, such as the top bar's panel and XP bar or the tutorial's speech
 * text.
 */
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The menu's colours (the game's visual direction).</summary>
public static class Paleta
{
    /// <summary>
    /// Opaque here; the top bar applies its own 0.94 alpha when it draws the panel.
    /// </summary>
    public static readonly Color Painel = Color.Hex("2B1D4A");
    public static readonly Color PainelEscuro = Color.Hex("1A0F30");
    public static readonly Color Texto = Color.white;
    public static readonly Color Secundario = Color.Hex("C9B8F0");
    public static readonly Color Desativado = Color.Hex("7C6AA8");
    public static readonly Color Contorno = Color.Hex("1A0B2E");
    /// <summary>
    /// Has the same value as Destaque but is a separate field, so changing one leaves the other as
    /// it was.
    /// </summary>
    public static readonly Color Pop = Color.Hex("FF4FA3");
    public static readonly Color Rock = Color.Hex("FF7A1A");
    public static readonly Color Heavy = Color.Hex("3FA9FF");
    public static readonly Color Dinheiro = Color.Hex("5BE36B");
    public static readonly Color Ouro = Color.Hex("FFC83D");
    public static readonly Color Fans = Color.Hex("FF5B7F");
    public static readonly Color Xp = Color.Hex("6FD3FF");
    public static readonly Color Bom = Color.Hex("7FFF00");
    public static readonly Color Perda = Color.Hex("FF3030");
    public static readonly Color Epico = Color.Hex("B45CFF");

    /// <summary>The accent of selected tabs and main actions.</summary>
    public static readonly Color Destaque = Color.Hex("FF4FA3");

    /// <summary>Quiet buttons (back, cancel).</summary>
    public static readonly Color Neutro = Color.Hex("6A4FB0");
}
