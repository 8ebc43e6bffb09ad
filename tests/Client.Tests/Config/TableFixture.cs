namespace Lanternfall.Client.Tests;

/// <summary>
/// The client's core with its packed texts and tables loaded, over which a test puts the rows it is about (each
/// table it sets stands in for the packed one until the engine is disposed).
/// </summary>
public abstract class TableFixture : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    protected ErrorWatch Errors => engine.Errors;

    public void Dispose() => engine.Dispose();
}
