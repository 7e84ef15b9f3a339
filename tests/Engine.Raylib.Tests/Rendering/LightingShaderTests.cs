/*
 * Measures the lighting shader through rendered pixels: lamps, sun, fog and emissive colour, and
 * counts the uniform uploads behind them. The lamp and sun tests share a floor seen from above and
 * compare brightness around a world point projected to the screen. The upload test draws nothing;
 * it applies an environment, asks for programs and reads the counter, and its steps build on one
 * another.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Raylib.Tests.Windowing;
using Raylib_cs;

namespace Engine.Raylib.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class LightingShaderTests
{
    /// <summary>
    /// The box is 0.1 thick and lowered by half of that, so its top lies at y = 0, the height of
    /// the points the tests measure.
    /// </summary>
    private static readonly Matrix4x4 Floor = Matrix4x4.CreateScale(20, 0.1f, 20) * Matrix4x4.CreateTranslation(0, -0.05f, 4);

    [WindowFact]
    public void Switching_a_lamp_off_darkens_the_floor_under_it_and_every_slot_lights()
    {
        using var stage = OverFloor(out var floor);
        var lamp = new PointLightData(new Vector3(0, 1.5f, 2), Vector3.One, 1.5f, 4);
        // The floor point straight below the lamp, where its light falls at a right angle.
        var under = stage.ScreenPoint(new Vector3(0, 0, 2));

        var on = Brightness(stage, floor, Lamps(lamp), under, "lamp-on");
        var off = Brightness(stage, floor, Lamps(), under, "lamp-off");
        // Only the last of eight slots reaches the floor: an upload that filled one slot would leave it dark.
        var far = new PointLightData(new Vector3(0, 50, 0), Vector3.One, 1, 1);
        var last = Brightness(stage, floor, Lamps(far, far, far, far, far, far, far, lamp), under, "lamp-eighth");

        Assert.True(on > off + 80, $"lamp on {on:F0}, off {off:F0}");
        // Compared to one decimal place: the lamp must shine the same from the eighth slot as from
        // the first, with the seven distant ones adding nothing visible.
        Assert.Equal(on, last, 1);
    }

    [WindowFact]
    public void The_sun_lights_what_faces_it()
    {
        using var stage = OverFloor(out var floor);
        var spot = stage.ScreenPoint(new Vector3(0, 0, 3));

        // The vector is the direction the light travels, so -Y shines down on the floor and +Y
        // only reaches its underside.
        var down = Brightness(stage, floor, new LightingEnvironment { Ambient = new(0.1f), Directional = new(-Vector3.UnitY, Vector3.One, 1) }, spot, "sun-down");
        var up = Brightness(stage, floor, new LightingEnvironment { Ambient = new(0.1f), Directional = new(Vector3.UnitY, Vector3.One, 1) }, spot, "sun-up");

        Assert.True(down > 200, $"sun from above {down:F0}");
        // Ambient light of 0.1 alone gives about 25 of 255, so the limit of 40 leaves room for
        // that but not for sunlight.
        Assert.True(up < 40, $"sun from below {up:F0}");
    }

    [WindowFact]
    public void Fog_swallows_far_objects_and_emissive_surfaces_glow_in_the_dark()
    {
        using var stage = TestStage.Open();
        var grey = stage.Material(new Color(128, 128, 128, 255));
        var bulb = stage.Material(Color.Black, new Vector3(1, 0.8f, 0.2f));
        // Fog begins at 5 and is complete at 30. The grey box and the bulb stand about 3 units
        // away, before it starts; the big box is beyond its end.
        var fog = new LightingEnvironment { Ambient = new(1), FogColor = new(1, 0, 1), FogStart = 5, FogEnd = 30 };

        var frame = stage.Render(fog, () =>
        {
            grey.Draw(stage.Cube, Matrix4x4.CreateTranslation(-1, 0, 3));
            grey.Draw(stage.Cube, Matrix4x4.CreateScale(6) * Matrix4x4.CreateTranslation(12, 0, 40));
            bulb.Draw(stage.Cube, Matrix4x4.CreateTranslation(0, -1.2f, 3));
        }, "fog-emissive");

        var near = At(frame, stage.ScreenPoint(new Vector3(-1, 0, 3)));
        // The box is scaled to 6 and centred at z = 40, so its near face is at z = 37.
        var far = At(frame, stage.ScreenPoint(new Vector3(12, 0, 37)));
        var glow = At(frame, stage.ScreenPoint(new Vector3(0, -1.2f, 2.5f)));
        Assert.Equal(new Color(128, 128, 128), near, new ChannelTolerance(4));
        // Full fog replaces the grey completely, leaving the fog colour (1, 0, 1).
        Assert.Equal(new Color(255, 0, 255), far, new ChannelTolerance(4));
        // The emissive colour times 255: 0.8 gives 204 and 0.2 gives 51. Ambient light adds
        // nothing to a black surface.
        Assert.Equal(new Color(255, 204, 51), glow, new ChannelTolerance(4));
    }

    /// <summary>
    /// The caller owns the returned stage and must dispose of it. The view from (0, 3, -3) along
    /// (0, -3, 6) meets the floor at (0, 0, 3).
    /// </summary>
    private static TestStage OverFloor(out LitMaterial floor)
    {
        var stage = TestStage.Open();
        stage.LookFrom(new Vector3(0, 3, -3), new Vector3(0, -3, 6));
        floor = stage.Material(Color.White);
        return stage;
    }

    [WindowFact]
    public void Only_what_changed_goes_up_to_a_program_and_each_program_catches_up_once()
    {
        using var stage = TestStage.Open();
        var lamp = new PointLightData(new Vector3(0, 2, 3), Vector3.One, 1, 5);
        var lighting = Lamps(lamp);
        long Uploads(Action change, params LightingVariant[] used)
        {
            change();
            stage.Lighting.Apply(lighting);
            // Read after Apply, so the result counts just the uploads made while fetching the
            // programs.
            var before = stage.Lighting.UniformUploads;
            foreach (var variant in used)
            {
                stage.Lighting.Program(variant, textured: false);
            }

            return stage.Lighting.UniformUploads - before;
        }

        // Brings both programs up to date first; otherwise the counts below would include their
        // initial uploads.
        Uploads(() => { }, LightingVariant.Single, LightingVariant.Instanced);

        // Ambient, sun, fog and the three lamp arrays make eight uploads besides the eye.
        Assert.Equal(0, Uploads(() => { }, LightingVariant.Single, LightingVariant.Single));
        // Moving the eye resends that one value and leaves the eight lighting uniforms alone.
        Assert.Equal(1, Uploads(() => lighting.ViewPosition = new Vector3(0, 1, 0), LightingVariant.Single));
        // Nothing changes in this step; the instanced program was not used in the last one and now
        // receives the eye position it missed.
        Assert.Equal(1, Uploads(() => { }, LightingVariant.Instanced));
        // One changed lamp resends the whole group of eight, once for each of the two programs: 2
        // × 8 = 16.
        Assert.Equal(16, Uploads(() => lighting.PointLights[0] = lamp with { Intensity = 2 }, LightingVariant.Single, LightingVariant.Instanced));
        // The lamp is assigned again with equal values, so changes must be detected by value and
        // not by assignment.
        Assert.Equal(0, Uploads(() => lighting.PointLights[0] = lamp with { Intensity = 2 }, LightingVariant.Single));
    }

    /// <summary>
    /// Called without lamps, this leaves just the faint ambient light, which serves as the dark
    /// case.
    /// </summary>
    private static LightingEnvironment Lamps(params PointLightData[] lamps)
    {
        var environment = new LightingEnvironment { Ambient = new(0.05f) };
        environment.PointLights.AddRange(lamps);
        return environment;
    }

    /// <summary>
    /// Renders a fresh frame of the floor and averages a 17 by 17 pixel square around the spot,
    /// which evens out single-pixel noise.
    /// </summary>
    private static double Brightness(TestStage stage, LitMaterial floor, LightingEnvironment environment, (int X, int Y) spot, string name) =>
        stage.Render(environment, () => floor.Draw(stage.Cube, Floor), name).Brightness(spot.X, spot.Y, 8);

    private static Color At(FramePixels frame, (int X, int Y) point) => frame.At(point.X, point.Y);
}
