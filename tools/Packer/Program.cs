/*
 * Runs the packer from its command line. PackRun does the packing and FileLists renews an
 * installed list; the exit code is 0 for success, 1 when packing found problems and 2 when the
 * arguments fit neither form.
 */
using Lanternfall.Packer;
using Lanternfall.Tables;

switch (args)
{
    case [var repositoryRoot, var outputFolder]:
        var problems = PackRun.Execute(repositoryRoot, outputFolder, PackSteps.All);
        foreach (var problem in problems)
        {
            Console.Error.WriteLine(problem);
        }

        return problems.Count == 0 ? 0 : 1;
    case ["relist", var assetFolder, .. var placed] when placed.Length > 0:
        // What another build placed beside the packed files, as the feature module, is listed as installed with them.
        var list = Path.Combine(assetFolder, FileLists.PackagedList);
        var files = placed.Select(file => Path.Combine(assetFolder, file)).ToList();
        // The list is read whole before its own path is overwritten, as Relist builds on the old
        // bytes.
        File.WriteAllBytes(list, FileLists.Relist(File.ReadAllBytes(list), assetFolder, files));
        return 0;
    default:
        Console.Error.WriteLine(
            """
            Packer ROOT OUTPUT                   packs the content of the repository ROOT into OUTPUT
            Packer relist ASSET_FOLDER FILE...   lists the FILEs of ASSET_FOLDER anew in the list it is installed with
            """
        );
        return 2;
}
