/*
 * Checks Sha256 against the platform's own implementation on random bytes, then checks
 * DataHash.CreateSHA256 on text against fixed digests in lower-case hex.
 */
using QuillCube.Data;

namespace QuillCube.Tests.Data;

public sealed class Sha256Tests
{
    [Fact]
    public void Hashes_match_the_system_library_s_for_every_length_across_the_padding_boundaries_and_a_large_input()
    {
        var random = new Random(256);
        // SHA-256 padding adds a marker byte and an eight-byte length, so 55 bytes still fit one
        // 64-byte block while 56 need a second. Lengths 0 to 299 cross that edge four times.
        var lengths = Enumerable.Range(0, 300).Append(1 << 20);
        foreach (var length in lengths)
        {
            var data = new byte[length];
            random.NextBytes(data);
            Assert.Equal(System.Security.Cryptography.SHA256.HashData(data), Sha256.HashData(data));
        }
    }

    [Theory]
    [InlineData("", "e3b0c44298fc1c149afbf4c8996fb92427ae41e4649b934ca495991b7852b855")]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad")]
    [InlineData("abcdbcdecdefdefgefghfghighijhijkijkljklmklmnlmnomnopnopq", "248d6a61d20638b8e5c026930c3e6039a33ce45964ff2167f6ecedd419db06c1")]
    public void The_published_test_vectors_hash_to_their_digests(string text, string digest) =>
        Assert.Equal(digest, DataHash.CreateSHA256(text));
}
