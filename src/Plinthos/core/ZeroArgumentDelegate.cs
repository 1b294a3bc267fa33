namespace Plinthos.Core;

/// <summary>Work to run later without arguments: the follow-up of a message box or of a save.</summary>
public delegate void ZeroArgumentDelegate();
