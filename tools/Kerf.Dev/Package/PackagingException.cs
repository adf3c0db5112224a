namespace Kerf.Dev.Package;

/// <summary>Why an archive could not be made or did not pass its trial, in one line.</summary>
public sealed class PackagingException(string message) : Exception(message);
