using Kordavo.Engine;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;

namespace Kordavo.Game;

/// <summary>
/// The small settings panel of the tutorial's gear button: sound, vibration, crowd and effects on or off, and the
/// language, whose change reloads the menu at the saved step.
/// </summary>
public sealed class ConfigTutorial : Behaviour
{
    /// <summary>How long after a language change the menu reloads.</summary>
    public const float EsperaDaLingua = 0.05f;

    public static ConfigTutorial? Instance { get; private set; }

    public Node config = null!;
    public Label? som;
    public Label? vibrar;
    public Label? publico;
    public Label? efeitos;

    protected override void Awake()
    {
        if (Instance == null || Instance.IsDestroyed) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Abre()
    {
        config.SetActive(true);
        Atualiza();
    }

    public void Fecha() => config.SetActive(false);

    public void Som()
    {
        var ligado = Alterna("som", som);
        AudioMixer.MasterVolume = ligado ? 1f : 0f;
    }

    public void Vibrar() => Alterna("vibrar", vibrar);

    public void Publico() => Alterna("publico", publico);

    public void Efeitos() => Alterna("efeitos", efeitos);

    /// <summary>Stores the language and switches to it; the menu reloads a moment later in it, at the saved step.</summary>
    public void AlteraLingua(string lingua)
    {
        if (TrocaDeLingua.Guarda(lingua)) Invoke(TrocaDeLingua.RecarregaMenu, EsperaDaLingua);
    }

    private void Atualiza()
    {
        Mostra("som", som);
        Mostra("vibrar", vibrar);
        Mostra("publico", publico);
        Mostra("efeitos", efeitos);
    }

    private static bool Alterna(string chave, Label? rotulo)
    {
        var ligado = Preferences.GetInt(chave, 1) != 1;
        Preferences.SetInt(chave, ligado ? 1 : 0);
        Mostra(chave, rotulo);
        return ligado;
    }

    private static void Mostra(string chave, Label? rotulo)
    {
        if (rotulo != null) rotulo.Text = Localization.Get(Preferences.GetInt(chave, 1) == 1 ? "ligado" : "desligado");
    }
}
