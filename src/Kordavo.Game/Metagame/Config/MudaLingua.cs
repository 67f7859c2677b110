using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>A language button: changes the game to <see cref="qualLingua"/>.</summary>
public sealed class MudaLingua : Behaviour, IClickHandler
{
    public string qualLingua = Linguas.Padrao;

    /// <summary>Where the change goes when there is no menu settings screen (the tutorial's small panel).</summary>
    public static Action<string>? Alternativa { get; set; }

    public void Muda()
    {
        if (ControlaTelaConfig.Instance is { } config) config.AlteraLingua(qualLingua);
        else Alternativa?.Invoke(qualLingua);
    }

    void IClickHandler.OnClick() => Muda();
}
