using Lanternfall.Weaver;

switch (args)
{
    case ["weave", var module, var referenceList]:
        SlotWeaver.Weave(module, File.ReadLines(referenceList));
        return 0;
    case ["keys", var privateKey, var publicKey]:
        ModuleSeal.WriteKeys(privateKey, publicKey);
        return 0;
    case ["seal", var module, var privateKey, var cryptKey, var output]:
        File.WriteAllBytes(output, ModuleSeal.Seal(File.ReadAllBytes(module), File.ReadAllText(privateKey), cryptKey));
        return 0;
    default:
        Console.Error.WriteLine(
            """
            Weaver weave MODULE REFERENCE_LIST              adds the patch slots to the main module
            Weaver keys PRIVATE_KEY PUBLIC_KEY              writes the public key, and makes the private one if there is none
            Weaver seal MODULE PRIVATE_KEY CRYPT_KEY OUT    signs, packs and enciphers the feature module
            """
        );
        return 2;
}
