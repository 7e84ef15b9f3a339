/*
 * Pairs a terrain layer's texture name, fixed at construction, with a replaceable footstep set; a
 * null set means none is chosen yet.
 */
namespace Pacora;

public sealed partial class TerrainSoundSurface
{
    /// <summary>The footstep set of one terrain layer.</summary>
    [Serializable]
    public sealed class SetData
    {
        public SetData(string textureName, MovementSoundSet? set)
        {
            TextureName = textureName;
            this.set = set;
        }

        public string TextureName { get; }

        public MovementSoundSet? set;
    }
}
