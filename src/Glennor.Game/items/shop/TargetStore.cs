namespace Glennor.Game;

/// <summary>The stores in which a tab of the shop is offered.</summary>
[Flags]
public enum TargetStore { iOSAppStore = 1, GooglePlay = 2, Amazon = 4, Nook = 8, Editor = 16 }
