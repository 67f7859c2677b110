using Kordavo.Engine;
using Kordavo.Game.Metagame;
using Kordavo.Game.Tests.Menu;

namespace Kordavo.Game.Tests.Guitarras;

/// <summary>The real menu with its guitar section, for a save written by the test (the starters equipped: 1, 2, 3).</summary>
public sealed class SecaoGuitarras : IDisposable
{
    public SecaoGuitarras(int tutorial = 90, params (string Chave, object Valor)[] chaves)
    {
        var todas = new List<(string, object)> { ("popEmUso", 1), ("rockEmUso", 2), ("heavyEmUso", 3), ("dinheiro", 100000), ("ouro", 500) };
        todas.AddRange(chaves);
        Menu = new MenuDeTeste(tutorial, todas.ToArray());
        Menu.Abre();
    }

    public MenuDeTeste Menu { get; }

    public ControlaTelaGuitarras Tela => ControlaTelaGuitarras.Instance!;

    public ControlaPromptGuitarra Prompt => ControlaPromptGuitarra.Instance!;

    public SelecionaCartaGuitarra Carta(int id) => Tela.Carta(id)!;

    public PosUpgrade Upgrade => Prompt.prompt!;

    /// <summary>Opens the guitar prompt for a guitar, as its card's info button does.</summary>
    public ControlaPromptGuitarra AbrePrompt(int id)
    {
        Carta(id).Info();
        Menu.Espera(0.5f);
        Assert.True(Prompt.Node.ActiveInHierarchy, "the guitar prompt is open");
        return Prompt;
    }

    public void Espera(float segundos) => Menu.Espera(segundos);

    public void Dispose() => Menu.Dispose();
}
