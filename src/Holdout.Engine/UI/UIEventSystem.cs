namespace Holdout.Engine;

/// <summary>The scene's UI event system: the component whose presence marks that UI input is handled.</summary>
public sealed partial class UIEventSystem : Component
{
}
