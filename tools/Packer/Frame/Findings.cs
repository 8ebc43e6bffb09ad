namespace Lanternfall.Packer;

/// <summary>What a step or a job has to say about its sources: mistakes, names supplied and names used.</summary>
public abstract class Findings
{
    internal List<Problem> Problems { get; } = [];

    internal List<NameUse> Declared { get; } = [];

    internal List<NameUse> Required { get; } = [];

    /// <summary>Fails the build, but carries on so that one run reports every mistake.</summary>
    public void Error(SourceLine at, string message) => Problems.Add(new Problem(at, message));

    /// <summary>Says that a name exists. Declaring it twice is a mistake.</summary>
    public void Declare(string kind, string name, SourceLine at) => Declared.Add(new NameUse(kind, name, at));

    /// <summary>Says that some step, earlier or later, must declare the name.</summary>
    public void Require(string kind, string name, SourceLine at) => Required.Add(new NameUse(kind, name, at));

    /// <summary>Runs work, reporting whatever it throws against the source it was reading.</summary>
    internal void Guard(SourceLine source, Action work)
    {
        try
        {
            work();
        }
        catch (ContentException error)
        {
            Error(error.At, error.Message);
        }
        catch (System.Xml.XmlException error)
        {
            Error(source with { Line = error.LineNumber }, error.Message);
        }
        catch (System.Text.Json.JsonException error)
        {
            Error(source with { Line = (int)(error.LineNumber ?? 0) + 1 }, error.Message);
        }
        catch (Exception error)
        {
            Error(source, error.ToString());
        }
    }
}
