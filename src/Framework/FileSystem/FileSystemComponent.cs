using Framework.Core;
using Framework.Resources;

namespace Framework.FileSystem;

/// <summary>
/// The file system door of the entry object. The game keeps its assets as plain files in the
/// content folder and packs none, so this only tells where that folder is.
/// </summary>
public sealed class FileSystemComponent : FrameworkComponent
{
    /// <summary>The content folder, or null when assets do not come from a folder.</summary>
    public string? ContentFolder => (Host.Options.ContentSource ?? FileContentSource.NextToApplication()) is FileContentSource files ? files.RootFolder : null;
}
