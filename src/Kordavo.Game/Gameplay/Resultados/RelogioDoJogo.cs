namespace Kordavo.Game;

/// <summary>The trusted game clock where there is one; a match opened without the start-up scene has only the device's.</summary>
public static class RelogioDoJogo
{
    public static DateTime Agora => GerenciaTempo.Instance?.cronometroDoJogo ?? DateTime.Now;
}
