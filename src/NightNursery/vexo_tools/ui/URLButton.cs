using Engine.Core;
using Engine.Platform;
using Engine.UI;

namespace Vexo.Tools;

/// <summary>A button that opens a web address in the browser.</summary>
public class URLButton : Behaviour
{
    public string URL = string.Empty;

    protected override void OnStart() =>
        SceneObject.GetComponent<Button>()?.Clicked.AddListener(() => App.OpenAddress(URL));
}
