namespace Holdout.Game.Ext;

/// <summary>One answer offered at the end of an <see cref="ExtendedDialogueZone"/>'s lines.</summary>
public sealed class DialogueChooseBoxItemData
{
    public string Title = "";

    public string Info = "";
}
