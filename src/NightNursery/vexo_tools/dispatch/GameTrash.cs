using System.Runtime.CompilerServices;
using Engine.Core;

namespace Vexo.Tools;

/// <summary>
/// The game's trash: objects put in it are removed after their own delays of game time. It is made on
/// first use, as an object named "Game Trash" that survives scene loads; each engine has its own.
/// </summary>
public class GameTrash : Behaviour
{
    public const string ObjectName = "Game Trash";

    private static readonly ConditionalWeakTable<EngineRuntime, GameTrash> Trashes = new();

    public List<TrashItem> list = [];

    public static GameTrash Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (Trashes.TryGetValue(runtime, out var trash) && trash.IsAlive())
            {
                return trash;
            }

            var holder = new SceneObject(runtime, ObjectName);
            holder.KeepAcrossSceneLoads();
            trash = holder.AddComponent<GameTrash>();
            Trashes.AddOrUpdate(runtime, trash);
            return trash;
        }
    }

    public TrashItem Add(SceneObject trashedObject, float delay) => Add(trashedObject, delay, moveIntoTrash: true);

    /// <summary>Puts an object in the trash, under the trash's object unless told otherwise, where it stays in place.</summary>
    public TrashItem Add(SceneObject trashedObject, float delay, bool moveIntoTrash)
    {
        if (moveIntoTrash)
        {
            trashedObject.Transform.SetParent(Transform, keepWorldPlacement: true);
        }

        var item = new TrashItem(trashedObject, delay);
        list.Add(item);
        return item;
    }

    public void Remove(int index) => TrashList.RemoveAt(list, index);

    public void Remove(TrashItem item) => TrashList.Remove(list, item);

    protected override void OnUpdate() => TrashList.CountDown(list, Runtime.Time.DeltaTime);
}
