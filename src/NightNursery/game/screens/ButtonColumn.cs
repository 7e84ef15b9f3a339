using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// Stacks a card's buttons down from the top with no hole where one is hidden (a revive with no video
/// to offer, a next level that does not exist) and keeps the card just tall enough for those shown.
/// </summary>
public sealed class ButtonColumn : Behaviour
{
    /// <summary>The first button's top edge, measured down from the card's top.</summary>
    public float FirstTop;

    /// <summary>A button's height with the gap under it.</summary>
    public float Step;

    /// <summary>The card's height besides its buttons: title, line and the margins.</summary>
    public float Margin;

    public UIRect[] Buttons = [];

    private int _arranged = -1;

    protected override void OnEnable() => Arrange();

    protected override void OnLateUpdate() => Arrange();

    public void Arrange()
    {
        var shown = 0;
        for (var i = 0; i < Buttons.Length; i++)
        {
            shown |= Buttons[i].SceneObject.ActiveSelf ? 1 << i : 0;
        }

        if (shown == _arranged || SceneObject.GetComponent<UIRect>() is not { } card)
        {
            return;
        }

        _arranged = shown;
        var row = 0;
        foreach (var button in Buttons.Where(b => b.SceneObject.ActiveSelf))
        {
            button.AnchoredPosition = new Vector2(button.AnchoredPosition.X, FirstTop - (row++ * Step));
        }

        card.SizeOffset = new Vector2(card.SizeOffset.X, Margin + (row * Step));
    }
}
