namespace Tavrel.GameServices.User;

/// <summary>The native sign-ins that the game offers the user service. A login with one that is absent falls back to the guest's.</summary>
public sealed record SignInWrappers(IGoogleSignInWrapper? Google, IAppleSignInWrapper? Apple, IFacebookWrapper? Facebook);
