using Lanternfall.Packer;

if (args is not [var repositoryRoot, var outputFolder])
{
    Console.Error.WriteLine("Usage: Packer <repository root> <output folder>");
    return 2;
}

var problems = PackRun.Execute(repositoryRoot, outputFolder, PackSteps.All);
foreach (var problem in problems)
{
    Console.Error.WriteLine(problem);
}

return problems.Count == 0 ? 0 : 1;
