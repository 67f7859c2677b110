using System.Numerics;
using Kordavo.Engine;

namespace Kordavo.Game;

/// <summary>A background texture that drifts slowly (sideways a little, upwards more).</summary>
public sealed class MoveFundo : Behaviour
{
    public MeshRenderer? rend;
    public float setX;
    public float setY;

    protected override void OnEnable() => rend = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        setX += 0.04f * Time.deltaTime;
        setY += 0.3f * Time.deltaTime;
        if (rend != null) rend.Material.TextureOffset = new Vector2(setX, setY);
    }
}
