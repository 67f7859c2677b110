using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game;

/// <summary>
/// Points the two reference fonts every label names at the concrete fonts of the current language: the Hindi font
/// in Hindi, the Vietnamese font in Vietnamese, the game's own two sizes otherwise. One switch restyles every label.
/// </summary>
public sealed class Fontes : Behaviour
{
    public const string FonteReferencia40 = "fonteReferencia40";
    public const string FonteReferencia50 = "fonteReferencia50";

    public string fonte40 = "fonte40";
    public string fonte50 = "fonte50";
    public string fonteHindi = "fonteHindi";
    public string fonteVietnamita = "fonteVietnamita";

    protected override void Start() => Aplica(Localization.Language);

    public void Aplica(string lingua)
    {
        switch (lingua)
        {
            case "Hindi":
                UIFonts.Redirect(FonteReferencia50, fonteHindi);
                UIFonts.Redirect(FonteReferencia40, fonteHindi);
                break;
            case "Vietnamese":
                UIFonts.Redirect(FonteReferencia50, fonteVietnamita);
                UIFonts.Redirect(FonteReferencia40, fonteVietnamita);
                break;
            default:
                UIFonts.Redirect(FonteReferencia50, fonte50);
                UIFonts.Redirect(FonteReferencia40, fonte40);
                break;
        }
    }
}
