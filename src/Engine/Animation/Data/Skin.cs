namespace Ricochet.Engine.Animation;

/// <summary>
/// A named set of attachments, each filed under a slot and an attachment name. A skeleton
/// looks an attachment up in its current skin first and then in the skeleton's "default" skin.
/// </summary>
public sealed class Skin
{
    public const string DefaultName = "default";
    readonly Dictionary<(int slot, string name), Attachment> attachments = new();

    public Skin(string name) => Name = name;

    public string Name { get; }
    public int Count => attachments.Count;

    /// <summary>Bumped by every <see cref="Add"/>, so slots know when their looked-up attachment may be stale.</summary>
    internal int Version { get; private set; }

    public void Add(int slotIndex, Attachment attachment)
    {
        attachments[(slotIndex, attachment.Name)] = attachment;
        Version++;
    }

    public Attachment Get(int slotIndex, string attachmentName)
        => attachmentName != null && attachments.TryGetValue((slotIndex, attachmentName), out var a) ? a : null;

    public override string ToString() => Name;
}
