using Kordavo.Engine;
using Kordavo.Engine.UI;

namespace Kordavo.Game.Metagame;

/// <summary>The menu's full-screen input lock, raised while rewards are handed out and the XP bar fills.</summary>
public sealed class Trava : Behaviour
{
    public static Trava? Instance { get; private set; }

    /// <summary>A full-screen collider in front of everything, off by default.</summary>
    public UICollider? trava;

    public bool Travada => trava != null && trava.IsEnabled;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Travar()
    {
        if (trava != null) trava.IsEnabled = true;
    }

    public void Destravar()
    {
        if (trava != null) trava.IsEnabled = false;
    }
}
