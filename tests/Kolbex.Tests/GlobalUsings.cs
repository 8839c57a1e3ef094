global using System.Numerics;
global using Kolbex.Core.Numerics;
global using Kolbex.Core.Scene;
global using Xunit;
