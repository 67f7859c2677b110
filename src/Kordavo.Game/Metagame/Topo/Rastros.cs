using System.Numerics;
using Kordavo.Engine;
using Kordavo.Engine.Tweening;

namespace Kordavo.Game.Metagame;

/// <summary>
/// The reward trails of the top bar: coins or gold pieces fly from where a reward came from to the bar's money or
/// gold icon, each arrival shaking the icon. Decoration only (the callers update the counters). A pool of four
/// trail objects lets four money and four gold trails fly at once; a fifth of a kind is not shown.
/// </summary>
public sealed class Rastros : Behaviour, IRastros
{
    public static Rastros? Instance { get; private set; }

    public Node? iconeDinheiro;
    public Node? iconeOuro;
    public Vector3 posIconeDinheiro;
    public Vector3 posIconeOuro;
    public ParticleEmitter? particulaDinheiro;
    public ParticleEmitter? particulaOuro;
    public RastrosObjeto? rastro1;
    public RastrosObjeto? rastro2;
    public RastrosObjeto? rastro3;
    public RastrosObjeto? rastro4;

    /// <summary>The play button, where the rewards of a match come from.</summary>
    public Node? botaoJogar;

    protected override void Awake()
    {
        Instance ??= this;
        if (iconeDinheiro != null) posIconeDinheiro = iconeDinheiro.LocalPosition;
        if (iconeOuro != null) posIconeOuro = iconeOuro.LocalPosition;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    private IEnumerable<RastrosObjeto> Pool()
    {
        foreach (var r in new[] { rastro1, rastro2, rastro3, rastro4 })
            if (r != null) yield return r;
    }

    public void RastroDinheiro(Node origem, int valor) =>
        Pool().FirstOrDefault(r => r.LivreParaDinheiro)?.RastroDinheiro(origem, valor);

    public void RastroOuro(Node origem, int valor) =>
        Pool().FirstOrDefault(r => r.LivreParaOuro)?.RastroOuro(origem, valor);

    /// <summary>A piece reached the money icon.</summary>
    public void ChegouDinheiro() => Chegou(iconeDinheiro, posIconeDinheiro, particulaDinheiro);

    /// <summary>A piece reached the gold icon.</summary>
    public void ChegouOuro() => Chegou(iconeOuro, posIconeOuro, particulaOuro);

    // The icon shakes from its own place and always comes back to it, however many shakes overlap.
    private static void Chegou(Node? icone, Vector3 pos, ParticleEmitter? brilho)
    {
        if (icone != null)
        {
            icone.DOKill();
            icone.LocalPosition = pos;
            icone.DOShakePosition(0.5f, 10f, 25, 50f, false, true).OnComplete(() => icone.LocalPosition = pos);
        }
        if (brilho == null || brilho.IsPlaying) return;
        if (icone != null) brilho.Node.Position = icone.Position;
        Pecas.Toca(brilho, Preferences.GetInt("efeitos", 1) == 1);
    }
}
