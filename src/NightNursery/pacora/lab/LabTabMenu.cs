using System.Numerics;
using Engine.UI;
using Vexo.Tools;

namespace Pacora;

/// <summary>The settings window's tabs, with the chosen tab's button lit so the player sees which page is open.</summary>
public sealed class LabTabMenu : TabMenu
{
    public static readonly Vector4 Chosen = new(0.45f, 0.34f, 0.24f, 1f);

    protected override void OnStart() => NavigateTo(index);

    public override void NavigateTo(int newIndex)
    {
        base.NavigateTo(newIndex);
        for (var i = 0; i < tabs.Count; i++)
        {
            if (tabs[i].Button?.SceneObject.GetComponent<Image>() is { } face)
            {
                face.Color = i == index ? Chosen : LabUi.Well;
            }
        }
    }
}
