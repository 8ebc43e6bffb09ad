namespace Lanternfall.Packer;

/// <summary>Turns one kind of source into packed files. Listed in <see cref="PackSteps"/>.</summary>
public interface IPackStep
{
    /// <summary>
    /// Finds the sources and asks for the jobs that pack them. This runs on every pack, so slow work belongs
    /// inside the jobs, which are cached.
    /// </summary>
    void Run(PackContext context);
}
