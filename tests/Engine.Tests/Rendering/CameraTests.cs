/*
 * Checks how an orthographic camera maps between screen and world, and which camera counts as the
 * main one. The constructor puts a tagged camera at (3, -2, -10) before a screen of 800 × 1200
 * pixels, and the expected numbers follow from that setup. Camera.Main has to follow later changes
 * of active state and tag.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    private readonly Scene _scene = new() { ScreenSize = new Vector2(800, 1200) };
    private readonly Camera _camera;

    public CameraTests()
    {
        var obj = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        obj.Transform.LocalPosition = new Vector3(3, -2, -10);
        // Size 4 is half the visible height, so 8 units fill 1200 pixels, 150 pixels per unit on
        // both axes. The point (100, 900) is 300 pixels left of and below the centre, 2 units each
        // way, which gives (1, -4).
        _camera = obj.AddComponent(new Camera { OrthographicSize = 4f });
        _scene.Add(obj);
    }

    [Theory]
    [InlineData(400f, 600f, 3f, -2f)]       // centre of the screen is the camera's position
    [InlineData(0f, 0f, 0.33333f, 2f)]      // top-left: half the height (4 units) up, half the width left
    [InlineData(800f, 1200f, 5.66667f, -6f)]
    [InlineData(100f, 900f, 1f, -4f)]
    public void Screen_points_map_to_world_points_with_y_flipped(float sx, float sy, float wx, float wy)
    {
        var world = _camera.ScreenToWorldPoint(new Vector3(sx, sy, 10f));
        Assert.Equal(wx, world.X, 3);
        Assert.Equal(wy, world.Y, 3);
        Assert.Equal(0f, world.Z, 3); // ten in front of a camera at z -10 is the stage plane

        var back = Camera.Main!.WorldToScreenPoint(world);
        // Pixels get a looser tolerance than units, because an error in world units grows 150
        // times on the way back.
        Assert.Equal(sx, back.X, 2);
        Assert.Equal(sy, back.Y, 2);
        Assert.Equal(10f, back.Z, 3);
    }

    [Fact]
    public void Main_is_the_active_camera_tagged_MainCamera()
    {
        Assert.Same(_camera, Camera.Main);
        _camera.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        var other = _scene.Add(new GameObject("cam2") { Tag = Camera.MainCameraTag }).AddComponent<Camera>();
        // The first camera still carries the tag but is inactive, so it is passed over.
        Assert.Same(other, Camera.Main);
        other.GameObject.Tag = "Untagged";
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void The_screen_ray_starts_on_the_camera_plane_and_looks_along_z()
    {
        var ray = _camera.ScreenPointToRay(new Vector2(400, 600));
        Assert.Equal(new Vector3(3, -2, -10), ray.Origin);
        Assert.Equal(Vector3.UnitZ, ray.Direction);
    }
}
