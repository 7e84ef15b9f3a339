using Engine.Core;
using Engine.UI;

namespace Vexo.Tools;

/// <summary>One page of a tab menu: its name, the object shown while it is chosen, and its button once one registers.</summary>
[Serializable]
public class Tab
{
    public string name;
    public SceneObject? menu;

    public Tab(string name, SceneObject? menu)
    {
        this.name = name;
        this.menu = menu;
    }

    public Button? Button { get; private set; }

    public void SetVisibility(bool visible) => menu?.SetActive(visible);

    public void Init(Button button) => Button = button;
}
