/*
 * Gathers fields and files through chained calls, then ToContent picks the encoding by whether any
 * file was added.
 */
namespace Lanternfall.Engine;

/// <summary>The fields of a POST. It is sent URL-encoded, or in parts once it holds a file.</summary>
public sealed class WebForm
{
    /// <summary>
    /// A list rather than a dictionary, so order and repeated names survive: adding "id" twice
    /// sends "id=1&amp;id=2".
    /// </summary>
    private readonly List<KeyValuePair<string, string>> fields = [];
    private readonly List<(string Name, byte[] Bytes, string FileName, string ContentType)> files = [];

    public WebForm Add(string name, string value)
    {
        fields.Add(new(name, value));
        return this;
    }

    public WebForm AddFile(string name, byte[] bytes, string fileName, string contentType = "application/octet-stream")
    {
        // The array is held, not copied, so changing it before the request is sent changes what is
        // sent.
        files.Add((name, bytes, fileName, contentType));
        return this;
    }

    internal HttpContent ToContent()
    {
        if (files.Count == 0)
        {
            return new FormUrlEncodedContent(fields);
        }

        var parts = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
        {
            parts.Add(new StringContent(value), name);
        }

        foreach (var (name, bytes, fileName, contentType) in files)
        {
            // Adding the header parses the content type, so a malformed one throws here and not in
            // AddFile.
            parts.Add(new ByteArrayContent(bytes) { Headers = { { "Content-Type", contentType } } }, name, fileName);
        }

        return parts;
    }
}
