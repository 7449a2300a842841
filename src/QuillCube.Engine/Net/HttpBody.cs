namespace QuillCube.Engine.Net;

/// <summary>Reads the body of an answer up to a number of bytes, decoded by its charset as the framework does.</summary>
static class HttpBody
{
    const int CHUNK_BYTES = 8192;

    /// <summary>The body as text, or null when it is longer than <paramref name="maxBytes"/>: the reading stops one byte past the limit.</summary>
    public static async Task<string?> ReadAsync(HttpContent content, long maxBytes, CancellationToken token)
    {
        if (content.Headers.ContentLength > maxBytes)
            return null;
        using var body = new MemoryStream();
        await using (var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false))
        {
            var chunk = new byte[CHUNK_BYTES];
            while (true)
            {
                var wanted = (int)Math.Min(CHUNK_BYTES - 1, maxBytes - body.Length) + 1;
                var read = await stream.ReadAsync(chunk.AsMemory(0, wanted), token).ConfigureAwait(false);
                if (read == 0)
                    break;
                body.Write(chunk, 0, read);
                if (body.Length > maxBytes)
                    return null;
            }
        }
        // The bytes read, with the answer's content type, decode exactly as the framework decodes a whole body.
        using var whole = new ByteArrayContent(body.GetBuffer(), 0, (int)body.Length);
        whole.Headers.ContentType = content.Headers.ContentType;
        return await whole.ReadAsStringAsync(token).ConfigureAwait(false);
    }
}
