namespace Holdout.Game.Tests.Support;

/// <summary>Tests that touch shared statics (singletons, registries, the quest list) run one at a time.</summary>
[CollectionDefinition("Statics", DisableParallelization = true)]
public sealed class StaticsCollection { }
