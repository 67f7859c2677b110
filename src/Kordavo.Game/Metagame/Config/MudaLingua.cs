using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>A language button: changes the game to <see cref="qualLingua"/>.</summary>
public sealed class MudaLingua : Behaviour, IClickHandler
{
    public string qualLingua = Linguas.Padrao;

    /// <summary>How soon the menu is rebuilt when the button sits outside the settings screen (the tutorial's panel).</summary>
    public const float EsperaForaDaConfig = 0.05f;

    public void Muda()
    {
        if (ControlaTelaConfig.Instance is { } config) config.AlteraLingua(qualLingua);
        else if (TrocaDeLingua.Guarda(qualLingua)) Invoke(TrocaDeLingua.RecarregaMenu, EsperaForaDaConfig);
    }

    void IClickHandler.OnClick() => Muda();
}
