/*
 * Gives Gauge an enum that scene data sets by name.
 */
namespace SchoolDay.Platform.Tests.Data;

public enum Mood { Calm, Scared, Angry }
