namespace Jadde.Platform.Vehicles;

/// <summary>How the player's car handles: grippy and stable, or loose at the rear for drifting.</summary>
public enum DrivingPreset { Racing, Drift }

/// <summary>Which controls drive the player's car besides the keyboard and gamepad, which always work.</summary>
public enum ControllerType { Keyboard, Mobile, Custom }

/// <summary>The on-screen control when the controller type is mobile.</summary>
public enum MobileController { TouchScreen, Gyro, SteeringWheel, Joystick }

public enum SpeedUnit { KilometresPerHour, MilesPerHour }

/// <summary>What the package's on-screen dashboard shows.</summary>
public enum DashboardType { Full, SpeedOnly, None }

/// <summary>The driving camera's views, in the order the change-view key goes through them.</summary>
public enum CameraView { Chase, Hood, Wheel, Fixed, Cinematic, Top }

public enum IndicatorState { Off, Right, Left, All }
