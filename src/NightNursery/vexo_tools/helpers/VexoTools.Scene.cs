using Engine.Diagnostics;
using EngineScene = Engine.Scenes.Scene;

namespace Vexo.Tools;

public static partial class VexoTools
{
    public static class Scene
    {
        /// <summary>The components under each root object of <paramref name="scene"/>, in root order; an unloaded scene is reported and gives none.</summary>
        public static List<T> GetAllComponents<T>(EngineScene scene, bool allowAtEditTime = false)
            where T : class
        {
            SceneObject.GuardEditTime(allowAtEditTime);
            var components = new List<T>();
            if (!scene.IsLoaded)
            {
                Log.Error(scene.Name.Enclose() + " must be loaded to be able to get its components");
                return components;
            }

            foreach (var root in scene.GetRootObjects())
            {
                components.AddRange(SceneObject.GetNestedComponents<T>(root));
            }

            return components;
        }
    }
}
