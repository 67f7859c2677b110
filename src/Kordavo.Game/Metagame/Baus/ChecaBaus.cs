using Kordavo.Engine;

namespace Kordavo.Game.Metagame;

/// <summary>The one-at-a-time lock of the chest slots: the number of the slot whose chest is unlocking, 0 for none.</summary>
public sealed class ChecaBaus : Behaviour
{
    public static ChecaBaus? Instance { get; private set; }

    public int qualBauEsperando;

    protected override void Awake() => Instance ??= this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
