global using System.Numerics;
global using Lanternfall.Engine;
