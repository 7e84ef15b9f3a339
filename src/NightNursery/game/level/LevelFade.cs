using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// The fade of a level that opens from black: a full-screen black image over the play screen and a
/// timeline that brings it from opaque to clear. The image stays on (clear, letting every touch
/// through) until the level closes it, so a level can fade back through it.
/// </summary>
public static class LevelFade
{
    public const string ImageName = "Fade Image";
    public const float Seconds = 2.5f;

    /// <summary>Above the play screen and the player's HUD, below the panels and screens opened over play.</summary>
    public const int SortingOrder = 25;

    /// <summary>Builds the overlay under <paramref name="level"/> and gives back its player, not yet started.</summary>
    public static TimelinePlayer Build(EngineRuntime runtime, SceneObject level)
    {
        var canvas = new SceneObject(runtime, "Level Fade").AddComponent<Canvas>();
        canvas.SortingOrder = SortingOrder;
        canvas.Transform.SetParent(level.Transform, keepWorldPlacement: false);
        var image = canvas.Rect.CreateChild(ImageName, RectPlacement.Stretched).SceneObject.AddComponent<Image>();
        (image.Color, image.RaycastTarget) = (new Vector4(0f, 0f, 0f, 1f), false);

        var timeline = new Timeline("Level fade in");
        var shown = timeline.AddTrack(new ActivationTrack("Fade shown").AddSpan(0d, Seconds));
        var fade = timeline.AddTrack(new FadeTrack("Fade alpha").AddFade(0d, Seconds, 1f, 0f));
        var player = canvas.SceneObject.AddComponent<TimelinePlayer>();
        player.Timeline = timeline;
        player.SetBinding(shown, image.SceneObject);
        player.SetBinding(fade, image);
        return player;
    }
}
