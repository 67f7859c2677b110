namespace Kordavo.Game;

/// <summary>The device's vibration on a miss; the desktop has none unless a host plugs one in (a gamepad's rumble).</summary>
public static class Vibracao
{
    public static Action? Vibrar { get; set; }

    /// <summary>Whether anything can vibrate now (the host answers; with no vibration at all, nothing can).</summary>
    public static Func<bool>? PodeVibrar { get; set; }

    /// <summary>True when the vibration switch means something: the settings hide it otherwise.</summary>
    public static bool Disponivel => Vibrar != null && (PodeVibrar?.Invoke() ?? true);
}
