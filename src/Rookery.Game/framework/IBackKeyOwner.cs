namespace Rookery.Game.Framework;

/// <summary>A component that takes the back key for itself while it is on screen (a full-screen video, as a phone's player does).</summary>
public interface IBackKeyOwner;
