using System.Security.Cryptography;
using System.Text;
using System.Xml;
using System.Xml.Serialization;

/// <summary>
/// Turns objects into XML and back, and keeps such text in a file as the Base64 of its AES encipherment. The mode, ECB,
/// is fixed by the files that players already have. Every failure reaches the caller.
/// </summary>
public sealed class XmlSaver
{
    // Any text is kept, such as a chat line holding a control character: what XML has no place for is written, and
    // read back, as a character reference.
    private static readonly XmlWriterSettings PlainUtf8 = new()
    {
        Encoding = new UTF8Encoding(false),
        NewLineHandling = NewLineHandling.Entitize,
        CheckCharacters = false,
    };

    private static readonly XmlReaderSettings AnyCharacters = new() { CheckCharacters = false };

    public string SerializeObject(object pObject, Type ty)
    {
        var buffer = new MemoryStream();
        using (var writer = XmlWriter.Create(buffer, PlainUtf8))
            new XmlSerializer(ty).Serialize(writer, pObject);
        return UTF8ByteArrayToString(buffer.ToArray());
    }

    public object? DeserializeObject(string pXmlizedString, Type ty)
    {
        using var reader = XmlReader.Create(new MemoryStream(StringToUTF8ByteArray(pXmlizedString)), AnyCharacters);
        return new XmlSerializer(ty).Deserialize(reader);
    }

    /// <summary>Creates the folder <paramref name="path"/> and replaces the file, whose name is a full path.</summary>
    public void CreateXML(string path, string fileName, string thisData)
    {
        UtilityTools.CheckDirectory(path);
        AtomicFile.WriteText(fileName, Encrypt(thisData));
    }

    public string LoadXML(string fileName) => Decrypt(File.ReadAllText(fileName));

    public bool hasFile(string fileName) => File.Exists(fileName);

    public string Encrypt(string toE)
    {
        using var cipher = CreateCipher();
        return Convert.ToBase64String(cipher.EncryptEcb(StringToUTF8ByteArray(toE), PaddingMode.PKCS7));
    }

    public string Decrypt(string toD)
    {
        using var cipher = CreateCipher();
        return UTF8ByteArrayToString(cipher.DecryptEcb(Convert.FromBase64String(toD), PaddingMode.PKCS7));
    }

    public string UTF8ByteArrayToString(byte[] characters) => Encoding.UTF8.GetString(characters);

    public byte[] StringToUTF8ByteArray(string pXmlString) => Encoding.UTF8.GetBytes(pXmlString);

    private static Aes CreateCipher()
    {
        var cipher = Aes.Create();
        cipher.Key = Encoding.UTF8.GetBytes(ClientSettings.Current.SavedXmlKey);
        return cipher;
    }
}
