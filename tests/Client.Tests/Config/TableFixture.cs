namespace Lanternfall.Client.Tests;

/// <summary>
/// The client's core with its packed texts and tables loaded, over which a test puts the rows it is about (each
/// table it sets stands in for the packed one until the engine is disposed).
/// </summary>
public abstract class TableFixture : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    /// <summary>The engine under the tables: a test that needs time to pass runs it.</summary>
    protected TestEngine Engine => engine;

    protected ErrorWatch Errors => engine.Errors;

    public void Dispose() => engine.Dispose();
}
