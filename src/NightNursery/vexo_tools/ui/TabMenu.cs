using Engine.Core;
using Engine.UI;

namespace Vexo.Tools;

/// <summary>Pages behind tab buttons: showing one hides the others, and stepping past either end wraps round.</summary>
public class TabMenu : Behaviour
{
    public int index;
    public List<Tab> tabs = [];

    public int Index
    {
        get => index;
        set => NavigateTo(value);
    }

    public List<Tab> Tabs => tabs;

    public string[] TabsNames
    {
        get
        {
            var names = new string[tabs.Count];
            for (var i = 0; i < names.Length; i++)
            {
                names[i] = tabs[i].name;
            }

            return names;
        }
    }

    public virtual void InitButton(Button button, int tabIndex)
    {
        tabs[tabIndex].Init(button);
        button.Clicked.AddListener(() => NavigateTo(tabIndex));
    }

    public virtual void NavigateTo(int newIndex)
    {
        newIndex = VexoTools.Math.ClampRewind(newIndex, 0, tabs.Count - 1);
        if (newIndex >= 0 && tabs[newIndex].Button is { } button)
        {
            UIEventSystem.Of(Runtime).Select(button.SceneObject);
        }

        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].SetVisibility(i == newIndex);
        }

        index = newIndex;
    }

    /// <summary>Appends a tab and returns its position; its menu keeps the visibility it has.</summary>
    public int Add(string name, SceneObject? menu)
    {
        if (tabs.Exists(t => t.name == name))
        {
            throw new InvalidOperationException("Tab With Name " + name + " Already Added");
        }

        tabs.Add(new Tab(name, menu));
        return tabs.Count - 1;
    }

    /// <summary>Removes the first tab of that name; the current index and the positions buttons registered stay as they were.</summary>
    public bool Remove(string name, bool destroyMenu)
    {
        var position = tabs.FindIndex(t => t.name == name);
        if (position < 0)
        {
            throw new InvalidOperationException("No Tab With Name " + name + " Was Found");
        }

        if (destroyMenu)
        {
            tabs[position].menu?.Destroy();
        }

        tabs.RemoveAt(position);
        return true;
    }
}
