namespace Holdout.Game.Tools;

/// <summary>Kept as an empty placeholder in the toolbox; nothing uses it.</summary>
public class DictionaryTool
{
}
