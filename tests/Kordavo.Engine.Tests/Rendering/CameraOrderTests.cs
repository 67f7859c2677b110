/*
 * Checks that the camera draw order is sorted by depth, keeps the enabling order among equal
 * depths and leaves out a camera whose node is inactive.
 */
using Kordavo.Engine.Testing;

namespace Kordavo.Engine.Tests.Rendering;

public class CameraOrderTests
{
    [Fact]
    public void The_draw_order_lists_enabled_cameras_by_depth_and_ties_in_the_order_they_were_enabled()
    {
        using var host = new TestHost();
        Camera Add(string name, float depth)
        {
            var c = new Node(name).AddComponent<Camera>();
            c.Depth = depth;
            return c;
        }
        var fundo = Add("fundo", 2);
        var primeira = Add("primeira", 0);
        var desligada = Add("desligada", -1);
        var segunda = Add("segunda", 0);
        var hud = Add("hud", 5);
        desligada.Node.SetActive(false);
        // The list starts with a stale entry, so the exact match below also proves that
        // GetDrawOrder empties it first.
        var ordem = new List<Camera> { hud };
        Camera.GetDrawOrder(ordem);
        Assert.Equal(new[] { primeira, segunda, fundo, hud }, ordem);
        Assert.Equal(ordem, Camera.AllCameras);
    }
}
