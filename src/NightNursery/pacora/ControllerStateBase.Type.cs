/*
 * Selects a posture in GetData and in DataSet lookups.
 */
namespace Pacora;

public abstract partial class ControllerStateBase
{
    /// <summary>The postures.</summary>
    public enum Type
    {
        Walk = 0,
        Crouch = 1,
        Prone = 2,
        Sprint = 3,
    }
}
