namespace QuillCube.Core.Scramble.Stickers;

/// <summary>A piece of a puzzle: its kind ("edge", "corner" …) and its stickers, which always move together.</summary>
public sealed record StickerPiece(string Kind, IReadOnlyList<Sticker> Stickers);
