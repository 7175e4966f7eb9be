global using System.Collections;
global using System.Globalization;
global using Quorvane.Foundation.Messaging;
global using Quorvane.Foundation.Sound;
global using Quorvane.Foundation.State;
