using System.Reflection.PortableExecutable;
using SkiaSharp;

namespace Lanternfall.Widgets;

/// <summary>Reads the Inter typefaces out of the font package that the build embeds.</summary>
internal static class BundledFonts
{
    /// <summary>The package is an assembly whose one resource is an index of names followed by the files.</summary>
    public static SKTypeface Load(string fileName)
    {
        using var assembly = new PEReader(typeof(BundledFonts).Assembly.GetManifestResourceStream("Inter")!);
        int resources = assembly.PEHeaders.CorHeader!.ResourcesDirectory.RelativeVirtualAddress;
        using var archive = new BinaryReader(new MemoryStream([.. assembly.GetSectionData(resources).GetContent()]));

        _ = archive.ReadInt32(); // the resource's length
        long filesStart = archive.ReadInt32() + archive.BaseStream.Position;
        _ = archive.ReadInt32(); // the index's version
        for (int remaining = archive.ReadInt32(); remaining > 0; remaining--)
        {
            (string name, int offset, int length) = (archive.ReadString(), archive.ReadInt32(), archive.ReadInt32());
            if (!name.EndsWith(fileName, StringComparison.Ordinal))
                continue;

            archive.BaseStream.Position = filesStart + offset;
            using var data = SKData.CreateCopy(archive.ReadBytes(length));
            return SKTypeface.FromData(data);
        }

        throw new FileNotFoundException("The font package lacks a typeface.", fileName);
    }
}
