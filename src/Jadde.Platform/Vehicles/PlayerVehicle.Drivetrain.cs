/*
 * Carries the pedals through engine, gearbox and driven wheels to a motor and brake torque on each
 * wheel collider. MeasureMotion refreshes speeds, ground contact and the mapped inputs; the update
 * methods then move engine speed, boost, nitro, heat and gear on by one time step.
 * ApplyWheelTorques turns that state into torque, limited by traction control and ABS. The methods
 * share their results through fields, so one that runs before the state it reads is refreshed
 * works with the previous step's values.
 */
using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Physics;

namespace Jadde.Platform.Vehicles;

public partial class PlayerVehicle
{
    private float shiftTimer;
    /// <summary>
    /// Seconds the player has been asking for a change of direction; UpdateGearbox resets it when
    /// the request lapses.
    /// </summary>
    private float directionHold;
    private bool nosActive;
    private TorqueCurve? defaultCurve;

    /// <summary>
    /// Gear 1 reads gearRatios[0], and a gear past the end of the table uses the last ratio.
    /// Reverse is negative, which is what turns the drive torque backwards, and neutral gives 0.
    /// </summary>
    private float GearRatio(int gear) => gear switch
    {
        > 0 when gear <= gearRatios.Length => gearRatios[gear - 1],
        > 0 => gearRatios.Length > 0 ? gearRatios[^1] : 1f,
        < 0 => -reverseGearRatio,
        _ => 0f,
    };

    private void MeasureMotion()
    {
        // The factor 3.6 turns metres per second into km/h, so 10 m/s reads 36. The total speed
        // includes sideways and vertical motion, while forwardSpeed is signed and goes negative
        // when rolling backwards.
        Vector3 v = rigid!.velocity;
        speed = v.Length() * 3.6f;
        forwardSpeed = Vector3.Dot(v, transform.forward) * 3.6f;
        bool onGround = false;
        foreach (var w in wheels)
            if (w.wheelCollider is { isGrounded: true }) onGround = true;
        isGrounded = onGround;
        MapPedals();
    }

    /// <summary>Pedals to throttle and brake: with the automatic gearbox they swap while reversing.</summary>
    private void MapPedals()
    {
        bool swap = automaticGear && currentGear < 0;
        float throttle = swap ? brakePedal : gasPedal;
        float brake = swap ? gasPedal : brakePedal;
        bool fuelOut = useFuel && fuelLevel <= 0f;
        // A stopped engine or an empty tank cuts the throttle but leaves the brakes working.
        throttleInput = engineRunning && !fuelOut ? throttle : 0f;
        brakeInput = brake;
        steerInput = steerWanted;
        handbrakeInput = handbrakeWanted;
        boostInput = boostWanted;
    }

    /// <summary>The average spin of the driven wheels in rpm (grounded ones when any are).</summary>
    private float DrivenWheelRpm()
    {
        float sum = 0f, sumGrounded = 0f;
        int n = 0, grounded = 0;
        foreach (var w in wheels)
        {
            if (!w.canPower || w.wheelCollider is null) continue;
            sum += w.wheelCollider.rpm;
            n++;
            if (!w.wheelCollider.isGrounded) continue;
            sumGrounded += w.wheelCollider.rpm;
            grounded++;
        }
        // Wheels in the air spin freely and would distort the average: with 300 rpm on the ground
        // and 900 in the air, the result is 300.
        if (grounded > 0) return sumGrounded / grounded;
        return n > 0 ? sum / n : 0f;
    }

    private void UpdateEngine(float dt)
    {
        if (!engineRunning)
        {
            engineRPM = Mathf.MoveTowards(engineRPM, 0f, 3000f * dt);
            return;
        }
        float target;
        if (currentGear == 0 || changingGear)
        {
            // With no load from the wheels the throttle alone sets the revs, up to 95% of the
            // maximum.
            target = minEngineRPM + throttleInput * (maxEngineRPM * 0.95f - minEngineRPM);
        }
        else
        {
            // Engine speed follows from the wheels: 500 rpm with ratios 3 and 4 asks for 6000. The
            // absolute value is needed because the reverse ratio is negative.
            target = MathF.Abs(DrivenWheelRpm() * GearRatio(currentGear) * finalDriveRatio);
            // Pulling away, the clutch slips and holds the engine where it has torque.
            float launch = MathF.Min(3200f, engineTorqueAtRPM);
            // With a minimum of 800 and a launch speed of 3200, half throttle holds the engine at
            // 2000 until the wheels ask for more.
            if (target < launch) target = MathF.Max(target, minEngineRPM + throttleInput * (launch - minEngineRPM));
            target = MathF.Max(target, minEngineRPM);
        }
        // Closes about 24% of the gap in a 0.02 s step; the cap at 1 stops a long step from
        // overshooting the target.
        engineRPM += (target - engineRPM) * MathF.Min(1f, dt * 12f);
        engineRPM = Math.Clamp(engineRPM, 0f, maxEngineRPM * 1.02f);
    }

    private void UpdateTurboAndNitro(float dt)
    {
        float load = throttleInput * Mathf.Clamp01(engineRPM / MathF.Max(maxEngineRPM, 1f));
        // Boost climbs from zero to its maximum in two thirds of a second at the quickest, and
        // falls at the same rate.
        turboBoost = useTurbo ? Mathf.MoveTowards(turboBoost, load * maxTurboBoost, dt * maxTurboBoost * 1.5f) : 0f;
        nosActive = useNOS && boostInput > 0.5f && NoS > 0f && throttleInput > 0.1f && currentGear > 0;
        // A full 100 lasts four seconds, and refilling from empty takes forty.
        if (nosActive) NoS = MathF.Max(0f, NoS - dt * 25f);
        else if (useNOS && NoS < 100f) NoS = MathF.Min(100f, NoS + dt * 2.5f);
    }

    private void UpdateHeat(float dt)
    {
        if (!useEngineHeat) return;
        // At maximum revs the target is 110 with full throttle and 77.5 with none, and nitro adds
        // 15. ApplyWheelTorques cuts torque above 105.
        float target = engineRunning
            ? 45f + 65f * Mathf.Clamp01(engineRPM / MathF.Max(maxEngineRPM, 1f)) * (0.5f + 0.5f * throttleInput) + (nosActive ? 15f : 0f)
            : 15f;
        engineHeat = Mathf.MoveTowards(engineHeat, target, dt * (target > engineHeat ? 3f : 1.5f));
    }

    private void UpdateGearbox(float dt)
    {
        // The new gear is already set during a shift; this wait just keeps the drive torque off
        // until the delay has run out.
        if (changingGear)
        {
            shiftTimer -= dt;
            if (shiftTimer <= 0f) changingGear = false;
            return;
        }
        if (!automaticGear) return;

        // From (nearly) standing, holding the brake alone selects reverse; the throttle alone selects first.
        bool slow = speed < 3f;
        // Tests the raw pedals, not throttleInput and brakeInput, because MapPedals swaps those in
        // reverse and the player's intent would flip with the gear.
        bool wantsReverse = currentGear >= 0 && slow && brakePedal > 0.1f && gasPedal < 0.1f;
        bool wantsForward = currentGear <= 0 && slow && gasPedal > 0.1f && brakePedal < 0.1f;
        if (wantsReverse || wantsForward)
        {
            directionHold += dt;
            // The request must last over 0.15 s, so a brief touch of the pedal at standstill does
            // not change direction.
            if (directionHold > 0.15f)
            {
                directionHold = 0f;
                ShiftTo(wantsReverse ? -1 : 1);
            }
            return;
        }
        directionHold = 0f;
        if (currentGear < 1) return;
        // Spinning or airborne wheels raise the revs without matching road speed, so an upshift
        // waits until they grip.
        if (engineRPM > gearShiftUpRPM && currentGear < gearRatios.Length && DrivenWheelsGrounded() && !WheelsSpinning())
            ShiftTo(currentGear + 1);
        else if (engineRPM < gearShiftDownRPM && currentGear > 1)
            ShiftTo(currentGear - 1);
    }

    private bool DrivenWheelsGrounded()
    {
        // A driven wheel without a collider is passed over, and with no driven wheels the answer
        // is true.
        foreach (var w in wheels)
            if (w.canPower && w.wheelCollider is { isGrounded: false }) return false;
        return true;
    }

    /// <summary>True while the driven wheels spin well faster than the road (no point shifting up then).</summary>
    private bool WheelsSpinning()
    {
        foreach (var w in wheels)
            if (w.canPower && w.wheelCollider is { } c && c.GetGroundHit(out WheelHit hit) && hit.forwardSlip > c.forwardFriction.extremumSlip * 2f)
                return true;
        return false;
    }

    /// <summary>Manual gearbox: one gear up.</summary>
    public void GearUp()
    {
        if (currentGear < gearRatios.Length) ShiftTo(currentGear + 1);
    }

    /// <summary>Manual gearbox: one gear down, through neutral into reverse.</summary>
    public void GearDown()
    {
        if (currentGear > -1) ShiftTo(currentGear - 1);
    }

    private void ShiftTo(int gear)
    {
        // A request made during a shift is dropped, not queued. Otherwise the gear changes at
        // once, and changingGear holds back the drive until UpdateGearbox has counted shiftTimer
        // down.
        if (gear == currentGear || changingGear) return;
        currentGear = gear;
        changingGear = true;
        shiftTimer = gearShiftingDelay;
    }

    private void ApplyWheelTorques(float dt)
    {
        int powered = 0;
        foreach (var w in wheels) if (w.canPower) powered++;
        float drive = 0f;
        if (engineRunning && !changingGear && currentGear != 0 && throttleInput > 0f && powered > 0)
        {
            // Built on first use and then kept, so later changes to these engine speeds do not
            // reshape the default curve.
            defaultCurve ??= TorqueCurve.Petrol(minEngineRPM, engineTorqueAtRPM, maxEngineRPM);
            float torque = Math.Clamp(engineTorque, 0f, MaxEngineTorque) * (torqueCurve ?? defaultCurve).Evaluate(engineRPM) * throttleInput;
            // Full boost adds at most 30%.
            if (useTurbo) torque *= 1f + turboBoost / MathF.Max(maxTurboBoost, 1f) * 0.3f;
            if (nosActive) torque *= nosTorqueMultiplier;
            if (useEngineHeat && engineHeat > 105f) torque *= 0.6f;
            torque *= 1f - 0.4f * damage;
            // At the rev limit or the top speed for the direction of travel, drive stays 0 for
            // this step instead of being scaled down.
            bool limited = engineRPM >= maxEngineRPM
                || currentGear > 0 && forwardSpeed >= maxspeed
                || currentGear < 0 && -forwardSpeed >= maxReverseSpeed;
            // For example, 300 of torque with ratios 3 and 4 and an efficiency of 0.9 gives 3240,
            // shared equally below: 1620 each for two driven wheels.
            if (!limited) drive = torque * GearRatio(currentGear) * finalDriveRatio * drivetrainEfficiency;
        }

        bool abs = false, tcs = false;
        bool drift = settings.behaviorType == DrivingPreset.Drift;
        float coasting = throttleInput < 0.05f && brakeInput < 0.05f ? 1f : 0f;
        foreach (var w in wheels)
        {
            var c = w.wheelCollider;
            if (c is null) continue;
            bool touching = c.GetGroundHit(out WheelHit hit);
            // The division is sound because a wheel with canPower was itself counted in powered.
            float motor = w.canPower ? drive / powered : 0f;
            // Traction control and ABS keep the torque within what the tyre can pass to the road.
            float grip = touching ? c.peakForwardForce * c.radius * 0.95f : float.PositiveInfinity;
            if (TCS && !drift && touching && motor != 0f)
            {
                // A tyre that already spins gets less than it can take, so that it bites again.
                float allowed = hit.forwardSlip * MathF.Sign(motor) > 2f * c.forwardFriction.extremumSlip ? grip * 0.6f : grip;
                if (MathF.Abs(motor) > allowed)
                {
                    motor = MathF.Sign(motor) * allowed;
                    tcs = true;
                }
            }
            float brake = w.canBrake ? brakeTorque * brakeInput * (w.isFront ? 1f : rearBrakeShare) : 0f;
            // Below 3 km/h the limit is lifted, so the wheels may lock and bring the car to a full
            // stop.
            if (ABS && touching && brake > grip && MathF.Abs(forwardSpeed) > 3f)
            {
                brake = grip;
                abs = true;
            }
            if (coasting > 0f)
            {
                // Rolling resistance and engine braking; at a crawl, hold the car like a parking brake.
                brake = MathF.Max(brake, speed < 1.5f ? 400f : 45f);
            }
            // The larger of foot brake and handbrake applies, not their sum. This follows the ABS
            // step, so the handbrake can exceed the grip limit and lock a wheel outside the drift
            // preset.
            if (w.canHandbrake && handbrakeInput > 0f)
            {
                // In the drift preset the handbrake drags the rear tyres without locking them, so the car slides and stays driveable.
                float pull = handbrakeTorque * handbrakeInput;
                if (drift && touching) pull = MathF.Min(pull, grip * 0.7f);
                brake = MathF.Max(brake, pull);
            }
            // Written even when zero, since otherwise the collider would keep the torque from the
            // step before.
            c.motorTorque = motor;
            c.brakeTorque = brake;
        }
        // One limited wheel is enough to set the flag for the whole car.
        ABSAct = abs;
        TCSAct = tcs;
    }
}
