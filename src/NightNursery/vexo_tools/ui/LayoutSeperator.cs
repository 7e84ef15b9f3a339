/*
 * Keeps two lists in step: Childern, the children that count, and Seperators, the lines made for
 * them. OnStart reads the axis from the layout group and builds both; OnUpdate then recounts the
 * children and calls Process when the number differs from the stored list. Process has to refresh
 * the children before the lines, because the lines are placed from that list.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;

namespace Vexo.Tools;

/// <summary>
/// Puts a thin line between consecutive active children of a row or column, and rebuilds the lines in
/// the first frame the number of separated children changes.
/// </summary>
public class LayoutSeperator : Behaviour
{
    public SceneObject? template;
    public Vector4 color = new(0f, 0f, 0f, 1f);
    public float size = 2f;
    public bool updateOnChange = true;

    public LayoutType Layout { get; protected set; }

    public List<Transform> Childern { get; protected set; } = [];

    public List<SceneObject> Seperators { get; protected set; } = [];

    public virtual void CheckAndProcessChange()
    {
        // Only the number is compared, so reordering children leaves the lines as they are until
        // Process runs.
        var count = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Counts(Transform.GetChild(i)))
            {
                count++;
            }
        }

        if (count != Childern.Count)
        {
            Process();
        }
    }

    public virtual void Process()
    {
        UpdateChildern();
        UpdateSeperators();
    }

    public virtual void UpdateChildern()
    {
        Childern.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (Counts(child))
            {
                Childern.Add(child);
            }
        }
    }

    /// <summary>Each line goes in right behind its child before the next child's place is read, so lines land between children.</summary>
    public virtual void UpdateSeperators()
    {
        foreach (var seperator in Seperators)
        {
            seperator.Destroy();
        }

        Seperators.Clear();
        // With no other siblings, children at 0, 1 and 2 get lines at 1 and 3, since the first
        // line pushes the second child to 2. One child or none gets no line.
        for (var i = 0; i < Childern.Count - 1; i++)
        {
            Seperators.Add(CreateSeperator(Childern[i].SiblingIndex + 1));
        }
    }

    /// <summary>
    /// The template must be set and carry a LayoutSeperatorElement; otherwise its active copies
    /// would count as children themselves.
    /// </summary>
    public virtual SceneObject CreateSeperator(int childIndex)
    {
        var copy = template!.Clone(Transform);
        copy.Transform.SiblingIndex = childIndex;
        var image = copy.GetComponentInChildren<Image>(includeInactive: true);
        if (image is not null)
        {
            image.Color = color;
            var rect = (image.Transform.Parent ?? image.Transform).SceneObject.GetComponent<UIRect>();
            var element = copy.GetOrAddComponent<LayoutElement>();
            // Only the thickness changes: at the default size, a 300 by 10 rect in a column
            // becomes 300 by 2.
            if (Layout == LayoutType.Vertical)
            {
                rect?.SetSize(new Vector2(rect.Size.X, size));
                element.MinHeight = size;
            }
            else
            {
                rect?.SetSize(new Vector2(size, rect.Size.Y));
                element.MinWidth = size;
            }
        }

        return copy;
    }

    protected override void OnStart()
    {
        var group = SceneObject.GetComponent<LayoutGroup>();
        if (group is null)
        {
            Log.Warning("No Layout Group Found On (" + Name + "), Seperator Cannot Work");
            Enabled = false;
            return;
        }

        Layout = group.Settings.Axis == LayoutAxis.Vertical ? LayoutType.Vertical : LayoutType.Horizontal;
        Childern = [];
        Seperators = [];
        Process();
    }

    protected override void OnUpdate()
    {
        if (updateOnChange)
        {
            CheckAndProcessChange();
        }
    }

    /// <summary>
    /// Lines are left out so that adding them does not change the count and set off another
    /// rebuild.
    /// </summary>
    private static bool Counts(Transform child) =>
        child.SceneObject.ActiveInHierarchy && child.SceneObject.GetComponent<LayoutSeperatorElement>() is null && !child.SceneObject.IsDestroyed;
}
