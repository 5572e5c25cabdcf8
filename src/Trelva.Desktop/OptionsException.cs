namespace Trelva.Desktop;

/// <summary>A command line that cannot be run; the message says what to write instead.</summary>
public sealed class OptionsException(string message) : Exception(message);
