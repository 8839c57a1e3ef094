global using System.Numerics;
global using Kolbex.Core.Numerics;
