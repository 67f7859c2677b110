using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>The match camera's field of view for the screen's shape (narrow phones see more).</summary>
public sealed class CameraGP : Behaviour
{
    public Camera cam = null!;

    public static float CampoDeVisao(int largura, int altura) =>
        90f - 80f * MathF.Min(altura == 0 ? 0f : (float)largura / altura, 0.56f);

    protected override void Start() => cam.FieldOfView = CampoDeVisao(Screen.width, Screen.height);
}
