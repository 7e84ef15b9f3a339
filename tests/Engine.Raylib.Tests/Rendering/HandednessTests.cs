/*
 * Checks that world directions, face winding and texture coordinates come out the right way round
 * on screen. Each test opens a stage, draws coloured boxes or a quad, and finds the colours in the
 * captured frame by their mean pixel position. Screen y grows downwards, so higher on screen means
 * a smaller y. Mirrored axes, inside-out faces or a flipped texture would move or remove a colour.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Raylib.Tests.Windowing;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class HandednessTests
{
    [WindowFact]
    public void Right_up_and_forward_of_the_camera_land_right_up_and_in_view()
    {
        using var stage = TestStage.Open();
        // A black surface with an emissive colour, drawn without ambient light or lamps, shows
        // that colour alone, so shading cannot disturb the colour matching.
        var right = stage.Material(Color.Black, new Vector3(1, 0, 0));
        var up = stage.Material(Color.Black, new Vector3(0, 1, 0));
        var behind = stage.Material(Color.Black, new Vector3(0, 0, 1));
        var environment = new LightingEnvironment { Ambient = Vector3.Zero };

        var frame = stage.Render(environment, () =>
        {
            right.Draw(stage.Cube, Matrix4x4.CreateTranslation(2, 0, 6));
            up.Draw(stage.Cube, Matrix4x4.CreateTranslation(0, 2, 6));
            // Placed behind the camera, which faces +Z; a flipped forward axis would bring this
            // blue box into view.
            behind.Draw(stage.Cube, Matrix4x4.CreateTranslation(0, 0, -6));
        }, "handedness");

        var red = frame.Find(c => c.R > 200 && c.G < 50 && c.B < 50);
        var green = frame.Find(c => c.G > 200 && c.R < 50 && c.B < 50);
        var blue = frame.Find(c => c.B > 200 && c.R < 50 && c.G < 50);
        // The count comes first because Find returns NaN positions when nothing matches. The box
        // must be over 50 pixels right of the centre and within 10 of its height, so a swap of
        // axes fails too.
        Assert.True(red.Count > 100 && red.X > (stage.Width / 2) + 50 && Math.Abs(red.Y - (stage.Height / 2)) < 10, $"+X box at {red}");
        Assert.True(green.Count > 100 && green.Y < (stage.Height / 2) - 50 && Math.Abs(green.X - (stage.Width / 2)) < 10, $"+Y box at {green}");
        Assert.Equal(0, blue.Count);
    }

    [WindowFact]
    public void Turning_the_camera_keeps_its_right_hand_side_on_the_right()
    {
        using var stage = TestStage.Open();
        var marker = stage.Material(Color.Black, new Vector3(1, 0, 0));
        var environment = new LightingEnvironment { Ambient = Vector3.Zero };
        // Facing +X after a right turn, the camera's right is -Z; facing -Z its right is -X.
        (Vector3 Forward, Vector3 RightOfView)[] views = [(Vector3.UnitX, -Vector3.UnitZ), (-Vector3.UnitZ, -Vector3.UnitX), (-Vector3.UnitX, Vector3.UnitZ)];

        foreach (var (forward, rightOfView) in views)
        {
            stage.LookFrom(Vector3.Zero, forward);
            // Six units ahead and two to the right of the view. Facing +X this gives (6, 0, -2),
            // which a mirrored view would put in the left half.
            var frame = stage.Render(environment, () => marker.Draw(stage.Cube, Matrix4x4.CreateTranslation((6 * forward) + (2 * rightOfView))), $"turn-{forward}");

            var box = frame.Find(c => c.R > 200);
            Assert.True(box.Count > 100 && box.X > (stage.Width / 2) + 50, $"facing {forward}: box at {box}");
        }
    }

    [WindowFact]
    public void Boxes_show_their_outer_faces()
    {
        using var stage = TestStage.Open();
        var box = stage.Material(Color.White);
        // The sun shines from behind the camera: outer faces towards the camera are lit, inner ones would be black.
        var environment = new LightingEnvironment
        {
            Ambient = Vector3.Zero,
            Directional = new DirectionalLightData(Vector3.UnitZ, Vector3.One, 1),
        };

        // The unit cube at z = 4 turns its near face, at z = 3.5, towards the camera.
        var frame = stage.Render(environment, () => box.Draw(stage.Cube, Matrix4x4.CreateTranslation(0, 0, 4)), "outer-faces");

        // Averages a 21 by 21 pixel square at the centre. With no ambient light, a face turned
        // away from the sun would stay near 0.
        Assert.True(frame.Brightness(stage.Width / 2, stage.Height / 2, 10) > 200);
    }

    [WindowFact]
    public void A_texture_on_a_quad_facing_the_camera_reads_upright_and_unmirrored()
    {
        using var stage = TestStage.Open();
        var builder = new MeshBuilder();
        // The normal points along -Z, back at the camera that looks along +Z, and +Y is the top of
        // the sign.
        builder.AddQuad(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 1, 1);
        var quad = MeshUpload.Upload(builder.Build("sign"));
        var image = GenImageColor(2, 2, Color.White);
        // Red goes top left, green to its right and blue below red; the fourth texel stays white.
        // Three distinct corners are enough to tell a horizontal flip from a vertical one.
        ImageDrawPixel(ref image, 0, 0, new Color(255, 0, 0, 255));
        ImageDrawPixel(ref image, 1, 0, new Color(0, 255, 0, 255));
        ImageDrawPixel(ref image, 0, 1, new Color(0, 0, 255, 255));
        var texture = LoadTextureFromImage(image);
        // The texture has its own copy on the graphics card by now, so the image can go.
        UnloadImage(image);
        // Point filtering keeps the texels as solid blocks; blending would leave fewer pixels pure
        // enough to match.
        SetTextureFilter(texture, TextureFilter.Point);
        var sign = stage.Material(Color.White);
        sign.Texture = texture;
        try
        {
            // Full ambient light on a white material lets the texture colours through unchanged.
            var frame = stage.Render(new LightingEnvironment { Ambient = Vector3.One }, () => sign.Draw(quad, Matrix4x4.CreateTranslation(0, 0, 3)), "texture");

            var red = frame.Find(c => c.R > 200 && c.G < 60 && c.B < 60);
            var green = frame.Find(c => c.G > 200 && c.R < 60 && c.B < 60);
            var blue = frame.Find(c => c.B > 200 && c.R < 60 && c.G < 60);
            Assert.True(red.Count > 100 && green.Count > 100 && blue.Count > 100, $"texels on screen: {red}, {green}, {blue}");
            // Red left of green rules out mirroring, and red above blue rules out an upside-down
            // texture.
            Assert.True(red.X < green.X && red.Y < blue.Y, $"red {red} should be left of green {green} and above blue {blue}");
        }
        finally
        {
            UnloadTexture(texture);
            UnloadMesh(quad);
        }
    }
}
