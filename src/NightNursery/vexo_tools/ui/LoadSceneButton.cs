using Engine.Core;
using Engine.Scenes;
using Engine.UI;

namespace Vexo.Tools;

/// <summary>A button that replaces the open scene with another.</summary>
public class LoadSceneButton : Behaviour
{
    public GameScene scene = new(string.Empty);

    public GameScene Scene => scene;

    protected override void OnStart() =>
        SceneObject.GetComponent<Button>()?.Clicked.AddListener(() => SceneLoader.Load(scene.Name));
}
