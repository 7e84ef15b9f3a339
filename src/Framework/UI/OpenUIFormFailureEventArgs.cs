/*
 * Reports one failed form opening, with the serial id, asset, group name and error text; Create
 * fills a pooled instance and Clear returns each property to its initial value.
 */
using Framework.Events;
using Framework.References;

namespace Framework.UI;

/// <summary>A form could not be loaded; nothing was opened under its serial id.</summary>
public sealed class OpenUIFormFailureEventArgs : GameEventArgs
{
    /// <summary>
    /// Set once for the type and returned by Id, so a handler can be matched to the event without
    /// having an instance.
    /// </summary>
    public static readonly int EventId = EventIds.Of<OpenUIFormFailureEventArgs>();

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string UIFormAssetName { get; private set; } = string.Empty;

    public string UIGroupName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static OpenUIFormFailureEventArgs Create(int serialId, string uiFormAssetName, string uiGroupName, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<OpenUIFormFailureEventArgs>();
        // Assigns every property, because a pooled instance may have served an earlier failure.
        e.SerialId = serialId;
        e.UIFormAssetName = uiFormAssetName;
        e.UIGroupName = uiGroupName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        UIFormAssetName = string.Empty;
        UIGroupName = string.Empty;
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
