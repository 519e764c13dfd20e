namespace Jadde.Platform.Animation;

/// <summary>The hands an animator can reach toward a goal.</summary>
public enum AvatarIKGoal { LeftHand, RightHand }

/// <summary>The elbows an animator can bend toward a hint.</summary>
public enum AvatarIKHint { LeftElbow, RightElbow }
