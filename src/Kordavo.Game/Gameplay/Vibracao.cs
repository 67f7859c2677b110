namespace Kordavo.Game;

/// <summary>The device's vibration on a miss; the desktop has none unless a host plugs one in (a gamepad's rumble).</summary>
public static class Vibracao
{
    public static Action? Vibrar
    {
        get => ServicosDoJogo.Atual.Vibrar;
        set => ServicosDoJogo.Atual.Vibrar = value;
    }

    /// <summary>True when the vibration switch means something (something can vibrate now); the settings hide it otherwise.</summary>
    public static bool Disponivel => Vibrar != null && (ServicosDoJogo.Atual.PodeVibrar?.Invoke() ?? true);
}
