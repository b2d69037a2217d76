namespace Desktop.Tests;

/// <summary>Tests of the window under a window manager share one managed display.</summary>
[CollectionDefinition(Name)]
public sealed class ManagedWindowCollection : ICollectionFixture<ManagedDisplay>
{
    public const string Name = "managed window";
}
