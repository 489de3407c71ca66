/*
 * Checks the camera's conversions between world, viewport and screen points in both projections.
 * The tests place a camera on the negative Z side of the Z = 0 plane and use points on that plane,
 * where HalfHeight is half of the visible height.
 */
using System.Numerics;
using Lyrevale.Engine.Rendering;

namespace Lyrevale.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(true, 0, 0)]
    [InlineData(true, 1.5f, -2)]
    [InlineData(false, 0, 0)]
    [InlineData(false, -3, 4)]
    public void World_and_viewport_points_convert_back_and_forth(bool orthographic, float x, float y)
    {
        var camera = NewCamera(orthographic, new Vector3(1, 2, -10));

        foreach (var world in new[] { new Vector3(x, y, 0), new Vector3(1, 2, 0), new Vector3(-4, 7, 0) })
        {
            var viewport = camera.WorldToViewportPoint(world);
            // Only X and Y go back in, without the depth, so the round trip works because each
            // test point has Z = 0.
            var back = camera.ViewportToWorldPoint(new Vector2(viewport.X, viewport.Y));
            Assert.True(Vector3.Distance(world, back) < 1e-4f, $"{world} came back as {back}");
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_camera_centre_is_the_viewport_centre_and_the_half_height_its_top_edge(bool orthographic)
    {
        var camera = NewCamera(orthographic, new Vector3(1, 2, -10));
        var h = camera.HalfHeight;

        // The third component is the depth: from Z = -10 to the plane at 0 is 10.
        Assert.Equal(new Vector3(0.5f, 0.5f, 10), camera.WorldToViewportPoint(new Vector3(1, 2, 0)));
        Assert.Equal(1, camera.WorldToViewportPoint(new Vector3(1, 2 + h, 0)).Y, 5);
        Assert.Equal(1, camera.WorldToViewportPoint(new Vector3(1 + (h * camera.Aspect), 2, 0)).X, 5);
        var screen = camera.WorldToScreenPoint(new Vector3(1, 2, 0));
        // The centre is half of the screen size, here 720 by 1280, with no offset from the
        // camera's position.
        Assert.Equal(new Vector2(360, 640), screen);
        Assert.Equal(new Vector3(1, 2, 0), camera.ScreenToWorldPoint(screen));
    }

    [Fact]
    public void Perspective_half_height_grows_with_the_distance()
    {
        var near = NewCamera(false, new Vector3(0, 0, -5));
        var far = NewCamera(false, new Vector3(0, 0, -10));

        // The half height is distance times the tangent of half the view angle, here 30 degrees:
        // about 2.887 at distance 5 and 5.774 at 10.
        Assert.Equal(5 * MathF.Tan(MathF.PI / 6), near.HalfHeight, 4);
        Assert.Equal(2 * near.HalfHeight, far.HalfHeight, 4);
    }

    private static Camera NewCamera(bool orthographic, Vector3 position)
    {
        var o = TestScene.Create().CreateObject("Camera");
        o.Transform.LocalPosition = position;
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        return camera;
    }
}
