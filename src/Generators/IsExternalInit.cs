namespace System.Runtime.CompilerServices;

/// <summary>Lets records compile for netstandard2.0, whose library predates them.</summary>
internal static class IsExternalInit;
