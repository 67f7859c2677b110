using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Testing;
using Kordavo.Engine.UI;
using Kordavo.Game.Metagame;

namespace Kordavo.Game.Tests.Menu;

/// <summary>
/// The real "Menu" scene in a headless engine with a save of its own. The keys a test needs are written before the
/// scene is built (a player past the tutorial by default, so the back key works and no guided phase covers the menu); the match scene is an empty stand-in.
/// </summary>
public sealed class MenuDeTeste : IDisposable
{
    public const string Partida = "PartidaDeTeste";

    private readonly JogoTemporario jogo = new();

    public MenuDeTeste(int tutorial = 90, params (string Chave, object Valor)[] chaves)
        : this(tutorial, null, chaves)
    {
    }

    /// <summary>As above; <paramref name="preparo"/> runs once the scene is built, before its first frame (before any Start).</summary>
    public MenuDeTeste(int tutorial, Action? preparo, params (string Chave, object Valor)[] chaves)
    {
        Host = new TestHost();
        SaveStore.Save("tutorial", tutorial);
        foreach (var (chave, valor) in chaves)
        {
            switch (valor)
            {
                case int i: SaveStore.Save(chave, i); break;
                case bool b: SaveStore.Save(chave, b); break;
                case double d: SaveStore.Save(chave, d); break;
                case DateTime t: SaveStore.Save(chave, t); break;
                case string t: SaveStore.Save(chave, t); break;
                default: throw new ArgumentException($"unsupported value for {chave}");
            }
        }
        SceneManager.Register(Cenas.Menu, CenaMenu.Construir);
        SceneManager.Register(Cenas.Gameplay, _ => new Node(Partida));
        SceneManager.Load(Cenas.Menu);
        preparo?.Invoke();
        Host.Frame();
    }

    /// <summary>Enters the menu again, as the return from a match does.</summary>
    public void Recarrega(Action? preparo = null)
    {
        SceneManager.Load(Cenas.Menu);
        preparo?.Invoke();
        Host.Frame();
    }

    public TestHost Host { get; }

    public ControlaMenu Menu => ControlaMenu.Instance!;

    public Prompt Prompt => Prompt.Instance!;

    public BackAndroid Back => BackAndroid.Instance!;

    /// <summary>Lets the transition's curtains leave, so the menu takes touches.</summary>
    public void Abre() => Host.Seconds(2f);

    public Node No(string caminho) => Host.Scene.Find(caminho) ?? throw new InvalidOperationException($"no node at '{caminho}'");

    public T Componente<T>(string caminho) where T : class =>
        No(caminho).GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} at '{caminho}'");

    public void Toca(string caminho) => Assert.True(Host.TapPath(caminho), $"'{caminho}' cannot be tapped now");

    public void Espera(float segundos) => Host.Seconds(segundos);

    /// <summary>A horizontal swipe across the middle of the screen (negative moves the strip to the next section).</summary>
    public void Arrasta(float distancia) => Host.Drag(new Vector2(distancia > 0 ? -250 : 250, 0), new Vector2(distancia > 0 ? -250 + distancia : 250 + distancia, 0), 12);

    public void Dispose()
    {
        Host.Dispose();
        jogo.Dispose();
    }
}
