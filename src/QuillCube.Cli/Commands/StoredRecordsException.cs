namespace QuillCube.Cli.Commands;

/// <summary>The app's stored records could not be read; the message is the one line shown to the user.</summary>
public sealed class StoredRecordsException(string message) : Exception(message);
