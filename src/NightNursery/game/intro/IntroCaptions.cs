using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>The intro's lines of text (by their key in the front end's texts), each shown over its own stretch of time with a soft fade.</summary>
public sealed class IntroCaptions : Behaviour
{
    public readonly record struct Line(float From, float To, string TextKey);

    public const float FadeSeconds = 0.6f;

    public Line[] Lines = [];
    public Label? Caption;

    private float _time;

    protected override void OnUpdate()
    {
        _time += Timing.DeltaTime;
        if (Caption is null)
        {
            return;
        }

        var line = Array.Find(Lines, l => _time >= l.From && _time < l.To);
        if (line.TextKey is null)
        {
            Caption.Text = "";
            return;
        }

        Caption.Text = MenuTexts.Get(line.TextKey);
        var alpha = Math.Clamp(Math.Min(_time - line.From, line.To - _time) / FadeSeconds, 0f, 1f);
        var colour = Caption.Color;
        colour.W = alpha;
        Caption.Color = colour;
    }
}
